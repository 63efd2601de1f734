namespace Emberholt.Game.Players;

/// <summary>A place where dead players come back. The game server picks among them.</summary>
public sealed class Respawner : Component
{
    public int levelMin;
    public int levelMax;
    public bool murdererRespawn;

    protected override void OnCreate() => NetworkManagerMMO.respawnPositions.Add(this);

    protected override void OnDestroy() => NetworkManagerMMO.respawnPositions.Remove(this);
}
