using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Physics;

// Queries return bodies and triggers alike, except those that are not queryable. None of them allocates.
public sealed partial class PhysicsWorld
{
    private readonly Vector2[] boxCorners = new Vector2[4];

    /// <summary>Fills <paramref name="found"/> with the colliders that touch a circle; returns how many.</summary>
    public int OverlapCircle(Vector2 center, float radius, LayerMask layers, Span<Collider> found) =>
        CopyTo(found, Overlapping(Shape.Circle(center, radius), layers));

    /// <summary>Replaces the content of <paramref name="found"/> by the colliders that touch a circle.</summary>
    public void OverlapCircle(Vector2 center, float radius, LayerMask layers, List<Collider> found) =>
        CopyTo(found, Overlapping(Shape.Circle(center, radius), layers));

    /// <summary>Replaces the content of <paramref name="found"/> by the colliders that touch a box.</summary>
    public void OverlapBox(Area box, LayerMask layers, List<Collider> found)
    {
        Outlines.Box(Vector2.Zero, box.Size, 0, boxCorners);
        CopyTo(found, Overlapping(Shape.Polygon(box.Center, boxCorners), layers));
    }

    /// <summary>
    /// What a click at the point means: a body before a trigger, then the smallest, then the one in front.
    /// <paramref name="ignore"/> and its descendants are passed over.
    /// </summary>
    public Collider? Pick(Vector2 point, LayerMask layers, SceneObject? ignore = null)
    {
        Collider? best = null;
        foreach (var collider in Overlapping(Shape.Circle(point, 0), layers))
        {
            if (!IsIgnored(collider, ignore) && (best is null || Rank(collider).CompareTo(Rank(best)) < 0))
            {
                best = collider;
            }
        }

        return best;

        static (bool, float, float) Rank(Collider collider)
        {
            var size = Vector2.Round(collider.Bounds.Size * 16);
            return (collider.IsTrigger, size.X * size.Y, collider.Position.Y);
        }
    }

    /// <summary>The first collider on the way from one point to another, if any.</summary>
    public RayHit? CastRay(Vector2 from, Vector2 to, LayerMask layers, SceneObject? ignore = null)
    {
        var reach = Vector2.Distance(from, to);
        var direction = reach > 0 ? (to - from) / reach : Vector2.UnitX;
        RayHit? first = null;
        CollectNear(Vector2.Min(from, to), Vector2.Max(from, to), layers);
        foreach (var collider in near)
        {
            var distance = collider.Shape.DistanceAlong(from, direction);
            if (distance <= reach && !IsIgnored(collider, ignore))
            {
                reach = distance;
                first = new RayHit(collider, from + direction * distance, distance);
            }
        }

        return first;
    }

    /// <summary>Whether a body, once shifted, would touch another that it is clear of now.</summary>
    internal bool IsBlocked(Collider collider, Vector2 shift)
    {
        var now = collider.Shape;
        foreach (var other in Overlapping(now with { Origin = now.Origin + shift }, LayerMask.All))
        {
            if (!other.IsTrigger && !other.BelongsTo(collider.Object) && !now.Overlaps(other.Shape))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsIgnored(Collider collider, SceneObject? ignore) =>
        ignore is not null && collider.BelongsTo(ignore);

    private static int CopyTo(Span<Collider> found, List<Collider> colliders)
    {
        var count = Math.Min(found.Length, colliders.Count);
        for (var i = 0; i < count; i++)
        {
            found[i] = colliders[i];
        }

        return count;
    }

    private static void CopyTo(List<Collider> found, List<Collider> colliders)
    {
        found.Clear();
        found.AddRange(colliders);
    }

    private List<Collider> Overlapping(in Shape shape, LayerMask layers)
    {
        CollectNear(shape.Min, shape.Max, layers);
        for (var i = near.Count - 1; i >= 0; i--)
        {
            if (!shape.Overlaps(near[i].Shape))
            {
                near.RemoveAt(i);
            }
        }

        return near;
    }

    private void CollectNear(Vector2 min, Vector2 max, LayerMask layers)
    {
        FileChanges();
        near.Clear();
        foreach (var group in groups)
        {
            if (group.Queryable && layers.Contains(group.Layer))
            {
                group.Grid.Collect(min, max, near);
            }
        }
    }
}
