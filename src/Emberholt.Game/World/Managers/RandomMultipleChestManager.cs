namespace Emberholt.Game.World;

/// <summary>The game server's values for chests that are scattered over time.</summary>
public sealed class RandomMultipleChestManager : Component
{
    public float timer;
    public Template? chestPrefab;
    public int maxChest;
}
