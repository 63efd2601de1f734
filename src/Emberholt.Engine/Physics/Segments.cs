namespace Emberholt.Engine.Physics;

/// <summary>Plane geometry of points and line segments.</summary>
internal static class Segments
{
    /// <summary>Positive when <paramref name="b"/> points to the left of <paramref name="a"/>.</summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static Vector2 ClosestPoint(Vector2 a, Vector2 b, Vector2 point)
    {
        var along = b - a;
        var lengthSquared = along.LengthSquared();
        if (lengthSquared == 0)
        {
            return a;
        }

        return a + along * Math.Clamp(Vector2.Dot(point - a, along) / lengthSquared, 0, 1);
    }

    public static float DistanceSquared(Vector2 a, Vector2 b, Vector2 point) =>
        Vector2.DistanceSquared(ClosestPoint(a, b, point), point);

    /// <summary>Whether the segments ab and cd cross each other, not merely touch.</summary>
    public static bool Crosses(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Cross(b - a, c - a) * Cross(b - a, d - a) < 0 && Cross(d - c, a - c) * Cross(d - c, b - c) < 0;

    /// <summary>The squared gap between the segments ab and cd.</summary>
    public static float DistanceSquared(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (Crosses(a, b, c, d))
        {
            return 0;
        }

        return MathF.Min(
            MathF.Min(DistanceSquared(a, b, c), DistanceSquared(a, b, d)),
            MathF.Min(DistanceSquared(c, d, a), DistanceSquared(c, d, b)));
    }

    /// <summary>Turns a vector anticlockwise.</summary>
    public static Vector2 Rotate(Vector2 vector, float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new Vector2(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
    }
}
