namespace Emberholt.Game.Combat;

/// <summary>A skill that is never cast: its bonuses count for as long as it is learned.</summary>
public sealed class PassiveSkill : BonusSkill
{
    public override bool CheckTarget(Entity caster) => false;

    public override bool CheckDistance(Entity caster, int skillLevel, out Vector2 destination)
    {
        destination = caster.Position;
        return false;
    }

    public override void Apply(Entity caster, int skillLevel, Entity? specificTarget = null)
    {
    }
}
