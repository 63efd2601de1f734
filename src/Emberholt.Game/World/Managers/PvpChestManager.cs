namespace Emberholt.Game.World;

/// <summary>The game server's values for the chest that players fight over.</summary>
public sealed class PvpChestManager : Component
{
    public MapPoint? pointSpawn;
    public Template? chestPrefab;
    public int timeBetweenSpawn;
}
