namespace Emberholt.Engine.Maps;

/// <summary>A named point or area of the map. A point's bounds have no size.</summary>
public sealed record Marker(string Name, Area Bounds)
{
    /// <summary>The point, or the centre of the area.</summary>
    public Vector2 Position => Bounds.Center;
}
