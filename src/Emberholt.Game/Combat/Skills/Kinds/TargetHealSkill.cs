/*
 * Restores health and mana to one patient, the caster's target or the caster itself. CheckTarget
 * stores the corrected choice in caster.target, and Apply heals whoever is there.
 */
namespace Emberholt.Game.Combat;

/// <summary>Heals the caster's target when that is allowed, and otherwise the caster.</summary>
public sealed class TargetHealSkill : HealSkill
{
    public bool canHealSelf = true;

    /// <summary>Others of the caster's own kind.</summary>
    public bool canHealOthers;

    public Entity? CorrectedTarget(Entity caster)
    {
        // Without canHealOthers, or with a target of another type, the choice falls to the caster;
        // if canHealSelf is off too, it is null and CheckTarget refuses the cast.
        if (canHealOthers && caster.target is { } target && target != caster && target.GetType() == caster.GetType())
        {
            return target;
        }

        return canHealSelf ? caster : null;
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
        // Health is tested again because the patient can have died since CheckTarget.
        if (caster.target is { health: > 0 } target)
        {
            Heal(caster, target, skillLevel);
        }
    }
}
