/*
 * Opens one nearby chest for a player and does nothing for other casters. Both checks pass without
 * a target, because Apply looks for the chest itself.
 */
namespace Emberholt.Game.Combat;

/// <summary>The cast that opens a chest which a touch alone does not.</summary>
public sealed class OpenChestSkill : ScriptableSkill
{
    public override bool CheckTarget(Entity caster) => true;

    public override bool CheckDistance(Entity caster, int skillLevel, out Vector2 destination)
    {
        destination = caster.Position;
        return true;
    }

    public override void Apply(Entity caster, int skillLevel, Entity? specificTarget = null)
    {
        if (caster is not Player player)
        {
            return;
        }

        var chests = SkillReach.Around<Chest>(player.Position, player.interactionRange, LayerMask.All);
        // Takes the first match in the order the search returned them; the reach is the player's
        // interaction range, not castRange.
        if (chests.Find(chest => chest.health > 0 && chest.needCast) is { } closed)
        {
            player.OpenChest(closed);
        }
    }
}
