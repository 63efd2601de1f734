/*
 * Computes corner lists for boxes and ellipses, and the bounds of a list that shapes store when
 * they are built.
 */
namespace Emberholt.Engine.Physics;

/// <summary>Makes the corner lists of simple figures, anticlockwise.</summary>
public static class Outlines
{
    public static Vector2[] Box(Vector2 center, Vector2 size, float degrees = 0)
    {
        var corners = new Vector2[4];
        Box(center, size, degrees, corners);
        return corners;
    }

    public static Vector2[] Ellipse(Vector2 center, Vector2 size, int cornerCount)
    {
        var corners = new Vector2[cornerCount];
        for (var i = 0; i < corners.Length; i++)
        {
            // Size is applied after the turn, which stretches the circle: four corners at size (4,
            // 2) give (2, 0), (0, 1), (-2, 0) and (0, -1) from the center.
            corners[i] = center + Segments.Rotate(Vector2.UnitX, 360f * i / cornerCount) * size / 2;
        }

        return corners;
    }

    /// <summary>
    /// Writes into the caller's span, which needs room for four corners, so a query can reuse one
    /// buffer.
    /// </summary>
    internal static void Box(Vector2 center, Vector2 size, float degrees, Span<Vector2> corners)
    {
        var right = Segments.Rotate(new Vector2(size.X / 2, 0), degrees);
        var up = Segments.Rotate(new Vector2(0, size.Y / 2), degrees);
        corners[0] = center - right - up;
        corners[1] = center + right - up;
        corners[2] = center + right + up;
        corners[3] = center - right + up;
    }

    internal static (Vector2 Min, Vector2 Max) Extent(ReadOnlySpan<Vector2> corners)
    {
        // Starting from the first corner means an empty list throws.
        var (min, max) = (corners[0], corners[0]);
        foreach (var corner in corners)
        {
            min = Vector2.Min(min, corner);
            max = Vector2.Max(max, corner);
        }

        return (min, max);
    }
}
