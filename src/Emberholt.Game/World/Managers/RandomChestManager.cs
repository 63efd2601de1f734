namespace Emberholt.Game.World;

/// <summary>The game server's values for a chest that turns up at one of several places.</summary>
public sealed class RandomChestManager : Component
{
    public MapPoint[] pointsSpawn = [];
    public float timer;
    public Template? chestPrefab;
}
