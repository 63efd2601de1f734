namespace Emberholt.Game.World;

/// <summary>The pet arena: who is in it, and whether its monster lives. It sits on the arena's trigger area.</summary>
public partial class PetArenaManager : NetComponent
{
    [ReplicatedCollection(0)]
    public readonly SyncListUInt32 playerEnteredInArena = [];

    public Template[] monstersList = [];
    public MapPoint? monsterSpawn;
    public MapPoint? enterPlayerPoint;
    public MapPoint? exitPlayerPoint;
    public MapPoint? lootPoint;

    /// <summary>Seconds from one monster's death to the next monster.</summary>
    public int timeBetweenSpawn;

    /// <summary>Seconds that the winners may stay.</summary>
    public int timeExitPlayer;

    [Replicated(Bit = 0)]
    public partial bool hasActiveMonster { get; set; }

    /// <summary>Network time.</summary>
    [Replicated(Bit = 1)]
    public partial double nextMonsterSpawn { get; set; }
}
