using Emberholt.Engine.Physics;

namespace Emberholt.Engine.Navigation;

/// <summary>One cell of walkable ground, with its corners in anticlockwise order.</summary>
internal readonly record struct Triangle(Vector2 A, Vector2 B, Vector2 C)
{
    public Vector2 Min => Vector2.Min(A, Vector2.Min(B, C));

    public Vector2 Max => Vector2.Max(A, Vector2.Max(B, C));

    /// <summary>The point itself when it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 point) => Contains(point) ? point : ClosestOnEdges(point);

    /// <summary>Whether the point lies within the mesh's tolerance of the triangle.</summary>
    public bool Touches(Vector2 point) =>
        Contains(point)
        || (!IsBeyondBox(point, NavigationMesh.ToleranceSquared)
            && Vector2.DistanceSquared(ClosestOnEdges(point), point) <= NavigationMesh.ToleranceSquared);

    /// <summary>
    /// Whether <see cref="ClosestPoint"/> is bound to lie farther from the point than the square root of
    /// <paramref name="distanceSquared"/>, which the bounding box tells without working it out.
    /// </summary>
    public bool IsFartherThan(Vector2 point, float distanceSquared) =>
        !Contains(point) && IsBeyondBox(point, distanceSquared);

    /// <summary>The fraction of <paramref name="move"/> at which its line leaves, and the inward normal there.</summary>
    public (float Fraction, Vector2 Normal) Exit(Vector2 start, Vector2 move)
    {
        (float Fraction, Vector2 Normal) exit = (1, Vector2.Zero);
        foreach (var (from, to) in (ReadOnlySpan<(Vector2, Vector2)>)[(A, B), (B, C), (C, A)])
        {
            var inward = Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X));
            var depth = Vector2.Dot(start - from, inward);
            var approach = -Vector2.Dot(move, inward);
            if (approach > 0 && approach - depth > NavigationMesh.Tolerance && depth / approach < exit.Fraction)
            {
                exit = (MathF.Max(0, depth / approach), inward);
            }
        }

        return exit;
    }

    // The box is widened by more than the rounding of a point on an edge, so that the answer holds for the computed one.
    private bool IsBeyondBox(Vector2 point, float distanceSquared)
    {
        const float Reach = 2 * NavigationMesh.Tolerance;
        var outside = Vector2.Max(Vector2.Max(Min - point, point - Max) - new Vector2(Reach), Vector2.Zero);
        return outside.LengthSquared() > distanceSquared;
    }

    private bool Contains(Vector2 point) =>
        Segments.Cross(B - A, point - A) >= 0
        && Segments.Cross(C - B, point - B) >= 0
        && Segments.Cross(A - C, point - C) >= 0;

    private Vector2 ClosestOnEdges(Vector2 point)
    {
        var closest = Nearer(Segments.ClosestPoint(A, B, point), Segments.ClosestPoint(B, C, point), point);
        return Nearer(closest, Segments.ClosestPoint(C, A, point), point);
    }

    private static Vector2 Nearer(Vector2 a, Vector2 b, Vector2 point) =>
        Vector2.DistanceSquared(a, point) <= Vector2.DistanceSquared(b, point) ? a : b;
}
