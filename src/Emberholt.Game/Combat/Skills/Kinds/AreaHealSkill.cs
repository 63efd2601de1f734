/*
 * Heals through the inherited Heal, once for each living entity that SkillReach finds in range and
 * the kind test lets through. CheckTarget points the caster at itself, so a cast needs no chosen
 * target.
 */
namespace Emberholt.Game.Combat;

/// <summary>Heals the caster and the friends of its own kind around it.</summary>
public sealed class AreaHealSkill : HealSkill
{
    public override bool CheckTarget(Entity caster)
    {
        caster.target = caster;
        return true;
    }

    public override bool CheckDistance(Entity caster, int skillLevel, out Vector2 destination)
    {
        destination = caster.Position;
        return true;
    }

    public override void Apply(Entity caster, int skillLevel, Entity? specificTarget = null)
    {
        foreach (var entity in SkillReach.LivingAround(caster, castRange.Get(skillLevel)))
        {
            // The run-time types must match exactly, so a player's cast passes over monsters, and
            // over players it can attack.
            if (entity.GetType() == caster.GetType() && !caster.CanAttack(entity))
            {
                Heal(caster, entity, skillLevel);
                entity.RpcOnDamageReceived(healsHealth.Get(skillLevel), DamageType.Heal);
            }
        }
    }
}
