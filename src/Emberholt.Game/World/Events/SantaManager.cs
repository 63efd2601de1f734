namespace Emberholt.Game.World;

/// <summary>Tells the game server where and how often Santa comes.</summary>
public sealed class SantaManager : Component
{
    public Template? santaPrefab;

    /// <summary>The one who is visiting now.</summary>
    public SceneObject? santa;
    public MapPoint? spawn;

    /// <summary>The stops of his round, in order.</summary>
    public MapPoint[] route = [];

    /// <summary>Seconds between visits; -1 leaves it to the game server.</summary>
    public int timerOverride = -1;
}
