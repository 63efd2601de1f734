namespace Emberholt.Game.World;

/// <summary>The game server's values for a wandering spirit that heals or hurts.</summary>
public sealed class HealingSpirit : Component
{
    public float timerTick;
    public float range;
    public float healthPct;
    public bool damage;
    public NavMeshAgent2D? agent;
    public float moveDistance;
    public float timerMovement;
}
