namespace Emberholt.Game.Players;

// Crafting.
public partial class Player
{
    /// <summary>Network time at which the running craft ends.</summary>
    [Replicated(Bit = 28)]
    public partial double craftingTimeEnd { get; set; }
}
