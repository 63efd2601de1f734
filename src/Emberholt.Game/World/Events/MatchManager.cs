namespace Emberholt.Game.World;

/// <summary>What the events of two teams share: the teams, the phase, the ways in and out, and the prizes.</summary>
public abstract partial class MatchManager : NetComponent
{
    /// <summary>The <see cref="partyState"/> in which players may enter. Any other means closed.</summary>
    public const byte Open = 1;

    [ReplicatedCollection(0)]
    public readonly SyncListUInt32 team1 = [];

    [ReplicatedCollection(1)]
    public readonly SyncListUInt32 team2 = [];

    public MapPoint? enterPlayerPointTeam1;
    public MapPoint? enterPlayerPointTeam2;
    public MapPoint? exitPlayerPoint;
    public MapPoint? lootPoint;
    public ItemDropChance[] drops = [];

    /// <summary>Seconds from the end of a match to the next.</summary>
    public int timeBetweenSpawn;

    /// <summary>Network time.</summary>
    [Replicated(Bit = 0)]
    public partial double nextPartyBegin { get; set; }

    [Replicated(Bit = 1)]
    public partial byte partyState { get; set; }

    public bool IsOpen => partyState == Open;
}
