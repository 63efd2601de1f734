namespace Emberholt.Game.Players;

/// <summary>A place where dead players come back. The game server picks among them.</summary>
public sealed class Respawner : Component
{
    public int levelMin;
    public int levelMax;
    public bool murdererRespawn;
}
