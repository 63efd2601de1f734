/*
 * Damages the attackable entities that SkillReach finds alive within the cast range. No target is
 * needed, so both checks pass at once; Apply shows the caster's effect, then deals either a share
 * of each victim's health or the ordinary Hit.
 */
namespace Emberholt.Game.Combat;

/// <summary>Hits everything attackable in a circle around the caster.</summary>
public sealed class AreaDamageSkill : DamageSkill
{
    public override bool CheckTarget(Entity caster) => true;

    public override bool CheckDistance(Entity caster, int skillLevel, out Vector2 destination)
    {
        destination = caster.Position;
        return true;
    }

    public override void Apply(Entity caster, int skillLevel, Entity? specificTarget = null)
    {
        SpawnEffectCaster(caster);
        foreach (var victim in SkillReach.LivingAround(caster, castRange.Get(skillLevel)).FindAll(caster.CanAttack))
        {
            if (damagePct > 0)
            {
                // The cast drops the fraction: 0.25 of 150 health is 37.5 and becomes 37. The
                // caster's damage stat is left out of it.
                var amount = (int)(damagePct * victim.healthMax);
                caster.DealDamageAt(
                    victim, amount, stunChance.Get(skillLevel), stunTime.Get(skillLevel), fromPctDamage: true);
            }
            else
            {
                Hit(caster, victim, skillLevel);
            }
        }
    }
}
