namespace Emberholt.Game.Combat;

/// <summary>The ways in which skill kinds measure their range and find whom they reach.</summary>
public static class SkillReach
{
    private const int MostHits = 10000;

    // One buffer serves every kind, since each query is read to its end before anything acts on it.
    private static readonly PeerLocal<Collider[]> hitsBuffer = new(_ => new Collider[MostHits]);

    /// <summary>The living entities in a circle around the caster, each once, the caster among them.</summary>
    public static List<Entity> LivingAround(Entity caster, float radius) =>
        [.. Around<Entity>(caster.Position, radius, Utils.layerCombat).Where(entity => entity.health > 0)];

    /// <summary>The owners of the colliders in a circle, each once, in the order found.</summary>
    public static List<T> Around<T>(Vector2 center, float radius, LayerMask layers) where T : Entity
    {
        var hits = hitsBuffer.Value;
        var count = PhysicsWorld.Current.OverlapCircle(center, radius, layers, hits);
        var owners = hits.Take(count).Select(hit => hit.Object.GetInParents<T>()).OfType<T>().Distinct().ToList();
        Array.Clear(hits, 0, count);
        return owners;
    }

    /// <summary>
    /// Of those the caster may attack in the circle ahead of it: its target if that is one, or else the nearest.
    /// </summary>
    public static Entity? VictimAhead(Entity caster, float range)
    {
        var center = caster.Position + caster.lookDirection * range / 2;
        var victims = Around<Entity>(center, range, Utils.layerCombat).FindAll(caster.CanAttack);
        return caster.target is { } target && victims.Contains(target)
            ? target
            : victims.MinBy(victim => Vector2.DistanceSquared(victim.Position, caster.Position));
    }

    /// <summary>Whether there is a target within range; the destination is its nearest point.</summary>
    public static bool Reaches(Entity caster, Entity? target, float range, out Vector2 destination)
    {
        destination = target?.collider.ClosestPointOnBounds(caster.Position) ?? caster.Position;
        return target is not null && Utils.ClosestDistance(caster.collider, target.collider) <= range;
    }

    /// <summary>A player strikes where it faces, whatever its target; anything else needs its target in range.</summary>
    public static bool CanStrike(Entity caster, float range, out Vector2 destination)
    {
        if (caster is not Player)
        {
            return Reaches(caster, caster.target, range, out destination);
        }

        destination = caster.Position + caster.lookDirection;
        return true;
    }
}
