namespace Emberholt.Game.Combat;

/// <summary>Puts damage over time on one enemy: for a player one ahead of it, for anything else its target.</summary>
public sealed class TargetDot : BuffSkill
{
    // Content may set these as it does for a target buff, but they change nothing here.
    public bool canBuffSelf = true;
    public bool canBuffOthers;
    public bool canBuffEnemies;

    public override bool CheckTarget(Entity caster) => true;

    public override bool CheckDistance(Entity caster, int skillLevel, out Vector2 destination) =>
        SkillReach.CanStrike(caster, castRange.Get(skillLevel), out destination);

    public override void Apply(Entity caster, int skillLevel, Entity? specificTarget = null)
    {
        var victim = caster is Player ? SkillReach.VictimAhead(caster, castRange.Get(skillLevel)) : caster.target;
        if (victim is { health: > 0 })
        {
            caster.target = victim;
            Give(caster, victim, skillLevel);
        }
    }
}
