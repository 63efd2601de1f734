namespace Emberholt.Game.Core;

// What the kinds that run a RoamingMachine share besides it.
public abstract partial class Entity
{
    /// <summary>A newcomer takes the aggro when it is nearer than this fraction of the target's distance.</summary>
    private const double AggroSwitchRatio = 0.8;

    public bool HasLoot() => gold > 0 || InventorySlotsOccupied() > 0;

    /// <summary>Starts life on the server: full health and mana, and a record of each skill template.</summary>
    protected void StartFresh()
    {
        health = healthMax;
        mana = manaMax;
        AddTemplateSkills();
    }

    protected void AddTemplateSkills()
    {
        foreach (var skill in skillTemplates)
        {
            skills.Add(new Skill(skill));
        }
    }

    /// <summary>Takes the newcomer as its target, unless the present one is about as near.</summary>
    protected void TargetIfNearer(Entity newcomer)
    {
        if (target is not { } current || AggroSwitchRatio * DistanceTo(current) > DistanceTo(newcomer))
        {
            target = newcomer;
        }

        float DistanceTo(Entity other) => Vector2.Distance(Position, other.Position);
    }

    /// <summary>Hands the replicated state to the animator, on a client.</summary>
    protected void AnimateState()
    {
        if (!IsClient || !IsWorthUpdating() || animator is null)
        {
            return;
        }

        animator.SetBool(EntityState.Moving, state == EntityState.Moving && agent?.velocity.IsZero() == false);
        animator.SetBool(EntityState.Casting, state == EntityState.Casting);
        foreach (var skill in skills)
        {
            if (skill.hash == 0)
            {
                Log.Warning("No hash skill found for monster " + name);
            }
            else if (HasAnimatorParameterNamed(skill.name))
            {
                animator.SetBool(skill.name, skill.IsCasting());
            }
        }

        animator.SetBool(EntityState.Stunned, state == EntityState.Stunned);
        animator.SetBool(EntityState.Dead, state == EntityState.Dead);
        animator.SetFloat("LookX", lookDirection.X);
        animator.SetFloat("LookY", lookDirection.Y);
    }
}
