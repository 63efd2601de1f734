namespace Emberholt.Art.World;

/// <summary>A set of map cells. Coordinates are in tiles from the map's top left, y down, as Tiled shows them.</summary>
public sealed class Area(Func<Vector2, bool> contains)
{
    public static Area Everywhere => new(_ => true);

    public IEnumerable<(int X, int Y)> Cells =>
        from y in Enumerable.Range(0, MapPlan.Size)
        from x in Enumerable.Range(0, MapPlan.Size)
        where Contains(new Vector2(x + 0.5f, y + 0.5f))
        select (x, y);

    public static Area operator +(Area a, Area b) => new(point => a.Contains(point) || b.Contains(point));

    public static Area operator -(Area a, Area b) => new(point => a.Contains(point) && !b.Contains(point));

    public static Area Box(int left, int top, int right, int bottom) =>
        new(point => point.X >= left && point.X < right && point.Y >= top && point.Y < bottom);

    public static Area Oval(double x, double y, double radiusX, double radiusY) =>
        new(point => double.Hypot((point.X - x) / radiusX, (point.Y - y) / radiusY) <= 1);

    /// <summary>An oval whose edge wanders by about a tile.</summary>
    public static Area Blob(double x, double y, double radiusX, double radiusY) => new(point =>
    {
        float wander = 1.2f * Dice.Noise((int)point.X, (int)point.Y, size: 3, period: 48, salt: 1);
        return Oval(x, y, radiusX + wander, radiusY + wander).Contains(point);
    });

    /// <summary>A band of the given width along a line through the points.</summary>
    public static Area Trail(double width, params (double X, double Y)[] points)
    {
        Vector2[] bends = [.. points.Select(point => new Vector2((float)point.X, (float)point.Y))];
        return new(point => bends.Zip(bends.Skip(1)).Any(leg => Distance(point, leg.First, leg.Second) <= width / 2));
    }

    public bool Contains(Vector2 point) => contains(point);

    private static float Distance(Vector2 point, Vector2 start, Vector2 end)
    {
        float along = Vector2.Dot(point - start, end - start) / Vector2.DistanceSquared(start, end);
        return Vector2.Distance(point, Vector2.Lerp(start, end, Math.Clamp(along, 0, 1)));
    }
}
