namespace Emberholt.Game.Combat;

/// <summary>A missile that homes in on its target and deals its damage on arrival. Its sprite points right.</summary>
public sealed class ProjectileSkillEffect : SkillEffect
{
    /// <summary>A client's copy may be this far from the target when the server's arrives.</summary>
    private const float ArrivalSlack = 1.5f;

    public Animator? animator;

    /// <summary>What a client shows where it strikes.</summary>
    public Template? impactEffect;

    /// <summary>World units per second.</summary>
    public float speed = 25;

    // The skill sets these before the spawn, and only the server has them.
    public int damage = 1;
    public float stunChance;
    public float stunTime;

    public event Action? onSetInitialPosition;

    /// <summary>Starts the flight where this client sees the caster, which may not be where the server does.</summary>
    public void SetInitialPosition()
    {
        if (target is not null && caster is { } shooter)
        {
            Position = shooter.effectMount.Position;
            onSetInitialPosition?.Invoke();
        }
    }

    protected override void OnStartClient() => SetInitialPosition();

    protected override void OnFixedStep()
    {
        if (target is not { } victim || caster is not { } shooter)
        {
            if (IsServer)
            {
                Remove();
            }

            return;
        }

        var arrived = FlyTowards(victim.collider.Bounds.Center);
        if (!arrived || !IsServer)
        {
            return;
        }

        if (victim.health > 0)
        {
            shooter.DealDamageAt(victim, shooter.damage + damage, stunChance, stunTime);
        }

        Remove();
    }

    protected override void OnFrame()
    {
        if (!IsClient || target?.collider.Bounds.Center - Position is not { } direction || direction.IsZero())
        {
            return;
        }

        Object.Rotation = direction.Degrees();
        animator?.SetFloat("DirectionX", direction.X);
        animator?.SetFloat("DirectionY", direction.Y);
    }

    protected override void OnStopClient()
    {
        if (target?.collider.Bounds.Center is { } goal && Vector2.Distance(goal, Position) <= ArrivalSlack)
        {
            impactEffect?.Instantiate(goal);
        }
    }

    private bool FlyTowards(Vector2 goal)
    {
        var stride = speed * Clock.FixedDeltaTime;
        var distance = Vector2.Distance(Position, goal);
        Position = distance <= stride ? goal : Vector2.Lerp(Position, goal, stride / distance);
        return distance <= stride;
    }
}
