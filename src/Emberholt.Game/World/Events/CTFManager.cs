namespace Emberholt.Game.World;

/// <summary>The running capture-the-flag match.</summary>
public partial class CTFManager : NetComponent
{
    [ReplicatedCollection(0)]
    public readonly SyncListUInt32 team1 = [];

    [ReplicatedCollection(1)]
    public readonly SyncListUInt32 team2 = [];
}
