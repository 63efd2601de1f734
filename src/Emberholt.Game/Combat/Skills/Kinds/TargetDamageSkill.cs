/*
 * Deals one Hit to a victim chosen in Apply, not in CheckTarget, which lets a cast begin without a
 * target. ChooseVictim prefers the current target, and Apply makes whomever it picks the caster's
 * target.
 */
namespace Emberholt.Game.Combat;

/// <summary>Hits the caster's target. A player whose target is out of reach hits the nearest enemy ahead.</summary>
public sealed class TargetDamageSkill : DamageSkill
{
    public override bool CheckTarget(Entity caster) => true;

    public override bool CheckDistance(Entity caster, int skillLevel, out Vector2 destination) =>
        SkillReach.CanStrike(caster, castRange.Get(skillLevel), out destination);

    public override void Apply(Entity caster, int skillLevel, Entity? specificTarget = null)
    {
        if (ChooseVictim(caster, castRange.Get(skillLevel)) is { } victim)
        {
            caster.target = victim;
            Hit(caster, victim, skillLevel);
        }
    }

    private static Entity? ChooseVictim(Entity caster, float range)
    {
        if (caster.target is { } target && caster.CanAttack(target) && SkillReach.Reaches(caster, target, range, out _))
        {
            return target;
        }

        // Only a player gets a substitute; any other caster whose target is missing, unattackable
        // or out of range hits nobody.
        return caster is Player ? SkillReach.VictimAhead(caster, range) : null;
    }
}
