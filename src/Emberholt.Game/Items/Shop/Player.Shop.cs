namespace Emberholt.Game.Players;

// The coin shop and the item mall.
public partial class Player
{
    /// <summary>The game server's; no rule here reads it.</summary>
    [ReplicatedCollection(4)]
    public readonly SyncListString shopServices = [];

    public float couponWaitSeconds = 3;

    /// <summary>The currency of the item mall.</summary>
    [Replicated(Bit = 29)]
    public partial long coins { get; set; }
}
