namespace Emberholt.Game.Core;

/// <summary>Sets a body drifting when its object starts.</summary>
public sealed class DefaultVelocity : Component
{
    public PhysicsBody? rigidBody;
    public Vector2 velocity;

    protected override void OnStart() => rigidBody?.Velocity = velocity;
}
