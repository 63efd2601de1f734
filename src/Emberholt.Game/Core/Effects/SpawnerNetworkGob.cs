namespace Emberholt.Game.Core;

/// <summary>Tells the game server to leave a trail of networked objects behind an entity.</summary>
public sealed class SpawnerNetworkGob : Component
{
    /// <summary>Seconds between two objects.</summary>
    public float timer;
    public Template? gob;
    public Entity? entity;
    public bool onlyWhenMoving;
}
