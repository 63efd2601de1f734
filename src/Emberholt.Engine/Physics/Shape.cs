/*
 * Holds the geometry behind colliders and queries: overlap, gap, nearest point and ray distance.
 * Corners and bounds are relative to the origin, so a copy with another origin is a moved shape at
 * no further cost. Tests bring points or the other shape into this local frame first. A single
 * corner marks a circle and takes its own branches; longer lists are walked edge by edge, starting
 * from the last corner so that the closing edge is included.
 */
namespace Emberholt.Engine.Physics;

/// <summary>A circle or a polygon, convex or not, placed in the world. Moving it leaves its corners untouched.</summary>
internal readonly struct Shape
{
    // A circle is one corner with a radius, so that one distance test serves every pair of shapes.
    private static readonly Vector2[] CircleCorners = [Vector2.Zero];

    private readonly Vector2[] corners;
    private readonly float radius;
    private readonly Vector2 localMin;
    private readonly Vector2 localMax;

    private Shape(Vector2 origin, Vector2[] corners, float radius)
    {
        Origin = origin;
        this.corners = corners;
        this.radius = radius;
        // Bounds are taken once here, so changing the array afterwards would leave them stale.
        var (min, max) = Outlines.Extent(corners);
        localMin = min - new Vector2(radius);
        localMax = max + new Vector2(radius);
    }

    public Vector2 Origin { get; init; }

    public Vector2 Min => Origin + localMin;

    public Vector2 Max => Origin + localMax;

    /// <summary>
    /// A negative radius counts as 0, which leaves a single point.
    /// </summary>
    public static Shape Circle(Vector2 center, float radius) => new(center, CircleCorners, MathF.Max(0, radius));

    /// <summary>The shape keeps <paramref name="corners"/>, which are relative to the origin.</summary>
    public static Shape Polygon(Vector2 origin, Vector2[] corners) =>
        corners.Length == 0 ? Circle(origin, 0) : new Shape(origin, corners, 0);

    /// <summary>
    /// The cheap box test rules out distant pairs before the exact one. Its comparisons are
    /// inclusive, so shapes that merely touch overlap.
    /// </summary>
    public bool Overlaps(in Shape other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y
        && DistanceTo(other) == 0;

    /// <summary>The gap between the two shapes, 0 when they touch or overlap.</summary>
    public float DistanceTo(in Shape other)
    {
        var shift = other.Origin - Origin;
        var radii = radius + other.radius;
        if (corners.Length == 1 && other.corners.Length == 1)
        {
            return MathF.Max(0, (shift + other.corners[0] - corners[0]).Length() - radii);
        }

        if (corners.Length == 1 || other.corners.Length == 1)
        {
            return corners.Length == 1 ? CircleDistanceTo(other) : other.CircleDistanceTo(this);
        }

        // One corner of each is enough: if no edges meet, a polygon lies either wholly inside the
        // other or wholly outside, and edges that do meet give 0 below.
        if (Encloses(other.corners[0] + shift) || other.Encloses(corners[0] - shift))
        {
            return 0;
        }

        var least = float.PositiveInfinity;
        var a = corners[^1];
        foreach (var b in corners)
        {
            var c = other.corners[^1];
            foreach (var d in other.corners)
            {
                least = MathF.Min(least, Segments.DistanceSquared(a, b, c + shift, d + shift));
                c = d;
            }

            a = b;
        }

        return MathF.Max(0, MathF.Sqrt(least) - radii);
    }

    /// <summary>The point itself when it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        var local = point - Origin;
        if (Encloses(local))
        {
            return point;
        }

        var a = corners[^1];
        var closest = a;
        foreach (var b in corners)
        {
            var candidate = Segments.ClosestPoint(a, b, local);
            if (Vector2.DistanceSquared(candidate, local) < Vector2.DistanceSquared(closest, local))
            {
                closest = candidate;
            }

            a = b;
        }

        var distance = Vector2.Distance(closest, local);
        // Past the radius test the distance is above 0, so the division holds. For radius 1 at the
        // origin, the point (3, 0) gives (1, 0).
        return distance <= radius ? point : Origin + closest + (local - closest) * (radius / distance);
    }

    /// <summary>How far a ray with a unit direction travels before it meets the shape; infinite when it misses.</summary>
    public float DistanceAlong(Vector2 start, Vector2 direction)
    {
        if (ClosestPoint(start) == start)
        {
            return 0;
        }

        start -= Origin;
        if (corners.Length == 1)
        {
            var ahead = Vector2.Dot(corners[0] - start, direction);
            var aside = Segments.Cross(direction, corners[0] - start);
            var hits = ahead >= 0 && MathF.Abs(aside) <= radius;
            // Steps back from the point nearest the center by half the chord: radius 5, aside 3
            // and ahead 10 give 10 - 4 = 6.
            return hits ? ahead - MathF.Sqrt(radius * radius - aside * aside) : float.PositiveInfinity;
        }

        var least = float.PositiveInfinity;
        var a = corners[^1];
        foreach (var b in corners)
        {
            // An edge parallel to the ray makes this 0; the quotients become infinite or NaN, fail
            // the test below, and the edge is skipped.
            var slant = Segments.Cross(direction, b - a);
            var distance = Segments.Cross(a - start, b - a) / slant;
            var alongEdge = Segments.Cross(a - start, direction) / slant;
            if (distance >= 0 && distance < least && alongEdge is >= 0 and <= 1)
            {
                least = distance;
            }

            a = b;
        }

        return least;
    }

    private float CircleDistanceTo(in Shape polygon)
    {
        var center = Origin + corners[0];
        return MathF.Max(0, Vector2.Distance(center, polygon.ClosestPoint(center)) - radius);
    }

    private bool Encloses(Vector2 local)
    {
        var inside = false;
        var a = corners[^1];
        foreach (var b in corners)
        {
            // Counts edges crossed to the right of the point; an odd count means inside. The
            // strict comparison on both ends counts a shared corner once and skips level edges,
            // which would divide by 0. A lone corner never passes, so circles rely on their radius
            // instead.
            if (a.Y > local.Y != b.Y > local.Y && local.X < a.X + (local.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
            {
                inside = !inside;
            }

            a = b;
        }

        return inside;
    }
}
