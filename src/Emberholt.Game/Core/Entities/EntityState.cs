namespace Emberholt.Game.Core;

/// <summary>The names that <see cref="Entity.state"/> takes. They travel on the wire and drive the animators.</summary>
public static class EntityState
{
    public const string Idle = "IDLE";
    public const string Moving = "MOVING";
    public const string Casting = "CASTING";
    public const string Stunned = "STUNNED";
    public const string Dead = "DEAD";

    // Players only.
    public const string MovingAndCasting = "MOVING_AND_CASTING";
    public const string Trading = "TRADING";
    public const string Crafting = "CRAFTING";
}
