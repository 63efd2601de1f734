/*
 * Settles on one receiver, the caster's target or the caster itself, and gives it the buff.
 * CheckTarget writes the corrected choice into caster.target, which Apply later reads, so the
 * check has to come first.
 */
namespace Emberholt.Game.Combat;

/// <summary>Buffs the caster's target when that is allowed, and otherwise the caster.</summary>
public sealed class TargetBuffSkill : BuffSkill
{
    public bool canBuffSelf = true;

    /// <summary>Others of the caster's own kind.</summary>
    public bool canBuffOthers;
    public bool canBuffEnemies;

    public Entity? CorrectedTarget(Entity caster)
    {
        // The caster's own type needs only canBuffOthers; another type needs canBuffEnemies and
        // must be attackable. A friendly target of another type therefore falls through to the
        // caster, or to null.
        if (caster.target is { } target && target != caster
            && (target.GetType() == caster.GetType() ? canBuffOthers : canBuffEnemies && caster.CanAttack(target)))
        {
            return target;
        }

        return canBuffSelf ? caster : null;
    }

    public override bool CheckTarget(Entity caster)
    {
        caster.target = CorrectedTarget(caster);
        return caster.target is { health: > 0 };
    }

    public override bool CheckDistance(Entity caster, int skillLevel, out Vector2 destination) =>
        SkillReach.Reaches(caster, CorrectedTarget(caster), castRange.Get(skillLevel), out destination);

    public override void Apply(Entity caster, int skillLevel, Entity? specificTarget = null)
    {
        // A receiver named by the caller skips both the correction and the health test.
        if (specificTarget is not null)
        {
            Give(caster, specificTarget, skillLevel);
        }
        else if (caster.target is { health: > 0 } target)
        {
            Give(caster, target, skillLevel);
        }
    }
}
