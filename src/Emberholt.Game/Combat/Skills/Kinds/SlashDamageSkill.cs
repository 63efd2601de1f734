/*
 * Strikes what stands in front of the caster, with no chosen target. CheckTarget points the caster
 * at itself and both checks pass; Apply then asks the physics world for the colliders in a square
 * and damages the attackable entities they belong to.
 */
namespace Emberholt.Game.Combat;

/// <summary>Hits everything attackable in a square in front of the caster. It never stuns.</summary>
public sealed class SlashDamageSkill : DamageSkill
{
    public override bool CheckTarget(Entity caster)
    {
        caster.target = caster;
        return true;
    }

    public override bool CheckDistance(Entity caster, int skillLevel, out Vector2 destination)
    {
        destination = caster.Position + caster.lookDirection;
        return true;
    }

    public override void Apply(Entity caster, int skillLevel, Entity? specificTarget = null)
    {
        var range = castRange.Get(skillLevel);
        // The centre lies half the range ahead: from (0, 0) looking along (1, 0) with range 2, it
        // is (1, 0).
        var square = Area.Around(caster.Position + caster.lookDirection * range / 2, new Vector2(range));
        var hits = new List<Collider>();
        PhysicsWorld.Current.OverlapBox(square, Utils.layerCombat, hits);
        foreach (var hit in hits)
        {
            if (hit.Object.GetInParents<Entity>() is { } victim && caster.CanAttack(victim))
            {
                caster.DealDamageAt(victim, caster.damage + damage.Get(skillLevel));
            }
        }
    }
}
