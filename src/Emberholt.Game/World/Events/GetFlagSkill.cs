/*
 * Passes a player's finished cast to IEventRules.TakeFlag; both checks let any caster through, so
 * whether a flag is taken is decided by those rules.
 */
namespace Emberholt.Game.World;

/// <summary>The cast that takes a flag in capture the flag.</summary>
public sealed class GetFlagSkill : ScriptableSkill
{
    public override bool CheckTarget(Entity caster) => true;

    public override bool CheckDistance(Entity caster, int skillLevel, out Vector2 destination)
    {
        destination = caster.Position;
        return true;
    }

    public override void Apply(Entity caster, int skillLevel, Entity? specificTarget = null)
    {
        if (caster is Player player)
        {
            GameServer.Rules<IEventRules>()?.TakeFlag(player);
        }
    }
}
