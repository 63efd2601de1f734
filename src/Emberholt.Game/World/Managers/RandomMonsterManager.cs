namespace Emberholt.Game.World;

/// <summary>The game server's values for monsters that turn up at random places.</summary>
public sealed class RandomMonsterManager : Component
{
    public int nbSpawn;
    public MapPoint[] pointsSpawn = [];
    public float timer;
    public Template? monsterPrefb;
}
