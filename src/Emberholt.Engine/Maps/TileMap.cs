using Emberholt.Engine.Content;
using Emberholt.Engine.Graphics;
using Emberholt.Engine.Navigation;
using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Maps;

/// <summary>A Tiled map in world units, y up from its bottom-left corner. Immutable, and shared between peers.</summary>
public sealed class TileMap : INamedContent<TileMap>
{
    private static readonly PeerLocal<TileMap?> Placed = new();

    private readonly Lazy<NavigationMesh> mesh;

    internal TileMap() => mesh = new Lazy<NavigationMesh>(() => NavigationMesh.Build(Bounds.Size, Obstacles!));

    /// <summary>The map in the current peer's scene, if any.</summary>
    public static TileMap? Current => Placed.Value;

    public required string Name { get; init; }

    /// <summary>In tiles.</summary>
    public required int Width { get; init; }

    public required int Height { get; init; }

    public Area Bounds => new(0, 0, Width, Height);

    /// <summary>The layers to draw, lowest first.</summary>
    public required IReadOnlyList<TileLayer> Layers { get; init; }

    public required IReadOnlyList<Prop> Props { get; init; }
    public required IReadOnlyList<Placement> Placements { get; init; }
    public required IReadOnlyList<Marker> Markers { get; init; }

    /// <summary>The outlines of everything that blocks the way.</summary>
    public required IReadOnlyList<Vector2[]> Obstacles { get; init; }

    /// <summary>Built on first use.</summary>
    public NavigationMesh Mesh => mesh.Value;

    public static TileMap Load(ContentLibrary library, string name) => new MapReader(library, name).Read();

    /// <summary>The map in a peer's scene, if any.</summary>
    public static TileMap? Of(Peer peer) => Placed.Of(peer);

    public Marker? FindMarker(string name) => Markers.FirstOrDefault(marker => marker.Name == name);

    /// <summary>A marker that the map must have.</summary>
    public Marker Marker(string name) =>
        FindMarker(name) ?? throw new ContentException(MapReader.PathOf(Name), $"there is no marker '{name}'");

    /// <summary>Makes this the peer's map, to see and to walk on, and adds the placed objects to its scene.</summary>
    public void PlaceIn(Peer peer)
    {
        using var scope = peer.Enter();
        if (!mesh.IsValueCreated)
        {
            // A head start. Whoever needs the mesh first waits for it, and meets any failure.
            _ = Task.Run(() => Mesh);
        }

        var objects = Placements.Select(placement => placement.Build()).ToList();
        Placed.Value = this;
        peer.Scene.Add(new MapView(this));
        NavigationWorld.Of(peer).Use(() => Mesh);
        foreach (var root in objects)
        {
            peer.Scene.Add(root);
        }
    }
}
