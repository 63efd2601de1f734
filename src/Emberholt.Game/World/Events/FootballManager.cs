namespace Emberholt.Game.World;

/// <summary>The running football match.</summary>
public partial class FootballManager : NetComponent
{
    [ReplicatedCollection(0)]
    public readonly SyncListUInt32 team1 = [];

    [ReplicatedCollection(1)]
    public readonly SyncListUInt32 team2 = [];
}
