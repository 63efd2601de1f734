namespace Emberholt.Game.Combat;

/// <summary>Buffs the friends around the caster, or the foes, or both. The caster counts as a friend.</summary>
public sealed class AreaBuffSkill : BuffSkill
{
    public bool ally;
    public bool enemy;

    public override bool CheckTarget(Entity caster)
    {
        if (caster is Player)
        {
            caster.target = caster;
        }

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
            if (caster.CanAttack(entity) ? enemy : ally)
            {
                Give(caster, entity, skillLevel);
            }
        }
    }
}
