namespace Emberholt.Game.Tests.Core;

/// <summary>The least kind of buff skill: it buffs the caster's living target from any distance.</summary>
public sealed class DummySkill : BuffSkill
{
    public override bool CheckTarget(Entity caster) => caster.target is { health: > 0 };

    public override bool CheckDistance(Entity caster, int skillLevel, out Vector2 destination)
    {
        destination = caster.Position;
        return true;
    }

    public override void Apply(Entity caster, int skillLevel, Entity? specificTarget = null) =>
        caster.target!.AddOrRefreshBuff(new Buff(caster, this, skillLevel));
}
