using Emberholt.Engine.Content;

namespace Emberholt.Engine.Maps;

/// <summary>A place that content gives by the name of a marker. It is looked up in the current peer's map.</summary>
public sealed record MapPoint(string Name) : INamedContent<MapPoint>
{
    public Vector2 Position =>
        (TileMap.Current ?? throw new InvalidOperationException($"There is no map to find '{Name}' in."))
        .Marker(Name).Position;

    public static MapPoint Load(ContentLibrary library, string name) => new(name);

    public override string ToString() => Name;
}
