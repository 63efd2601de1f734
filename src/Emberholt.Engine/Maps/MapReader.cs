/*
 * Reads a map file in two stages. The constructor parses it, checks its shape and size, and loads
 * the tilesets; Read then walks the layers and sorts what they hold into drawn layers, props,
 * placements, markers and obstacles. The walk fills lists that the finished map keeps without a
 * copy, so a reader serves for one Read. Pixel positions pass through ToWorld, which scales them
 * to tiles and turns y upward. Content that does not fit throws a ContentException that names the
 * field.
 */
using System.Text.Json;
using Emberholt.Engine.Content;
using Emberholt.Engine.Physics;

namespace Emberholt.Engine.Maps;

/// <summary>Turns a Tiled file, in pixels with y down, into a <see cref="TileMap"/>.</summary>
internal sealed class MapReader
{
    private const string CollisionLayer = "collision";
    private const int EllipseCorners = 24;

    // A tile's number carries its flips in the top three bits; the fourth is for hexagonal maps.
    private const int FlipShift = 29;
    /// <summary>
    /// Keeps the low 28 bits. For 2147483653, which is 2^31 + 5, the mask gives tile 5 and the
    /// shift by 29 gives 4, a horizontal flip. Bit 28 falls out of both.
    /// </summary>
    private const uint NumberMask = (1 << 28) - 1;

    private readonly ContentLibrary library;
    private readonly string name;
    private readonly MapNode root;
    private readonly int width;
    private readonly int height;
    private readonly Vector2 tileSize;
    private readonly Dictionary<int, Tile> tiles;
    /// <summary>
    /// The ids of placements only, gathered over all layers and groups, since each becomes the
    /// SceneId of an object.
    /// </summary>
    private readonly HashSet<int> sceneIds = [];
    private readonly List<TileLayer> layers = [];
    private readonly List<Prop> props = [];
    private readonly List<Placement> placements = [];
    private readonly List<Marker> markers = [];
    private readonly List<Vector2[]> obstacles = [];

    public MapReader(ContentLibrary library, string name)
    {
        this.library = library;
        this.name = name;
        var path = PathOf(name);
        root = Parse(library.Source.Read(path), path);
        if (root.Flag("infinite") || root.Text("orientation") != "orthogonal")
        {
            throw root.Fault("orientation", "the map must be finite and orthogonal");
        }

        width = Positive("width");
        height = Positive("height");
        tileSize = new Vector2(Positive("tilewidth"), Positive("tileheight"));
        // Image paths are relative to the map's own folder, so a map named "caves/deep" looks from
        // "maps/caves".
        tiles = TilesetReader.Read(root, path[..path.LastIndexOf('/')], library);
    }

    public static string PathOf(string name) => $"maps/{name}.tmj";

    public TileMap Read()
    {
        ReadLayers(root);
        return new TileMap
        {
            Name = name,
            Width = width,
            Height = height,
            Layers = layers,
            Props = props,
            Placements = placements,
            Markers = markers,
            Obstacles = obstacles,
        };
    }

    private static MapNode Parse(byte[] bytes, string path)
    {
        try
        {
            return new MapNode(JsonElement.Parse(bytes), path);
        }
        catch (JsonException exception)
        {
            // Malformed JSON becomes the same kind of fault as a bad field, with the file's path.
            throw new ContentException(path, exception.Message);
        }
    }

    /// <summary>
    /// Zero must not pass, because the tile size is a divisor in ToWorld and ReadProp.
    /// </summary>
    private int Positive(string key) =>
        root.Int(key) is > 0 and var value ? value : throw root.Fault(key, "expected 1 or more");

    /// <summary>
    /// Goes through groups depth first, so tile layers keep the file's order, which is the order of
    /// drawing.
    /// </summary>
    private void ReadLayers(MapNode parent)
    {
        foreach (var layer in parent.List("layers"))
        {
            switch (layer.Text("type"))
            {
                case "tilelayer":
                    ReadTileLayer(layer);
                    break;
                case "objectgroup":
                    foreach (var node in layer.List("objects"))
                    {
                        ReadObject(new MapObject(node));
                    }

                    break;
                case "group":
                    ReadLayers(layer);
                    break;
                default:
                    throw layer.Fault("type", "expected a tile layer, an object layer or a group");
            }
        }
    }

    private void ReadTileLayer(MapNode layer)
    {
        // The length must match exactly, since both TileLayer and BlockedCells find a cell by
        // arithmetic on the width.
        if (layer.Find("data") is not { ValueKind: JsonValueKind.Array } data || data.GetArrayLength() != width * height)
        {
            throw layer.Fault("data", $"expected an uncompressed list of {width * height} tiles");
        }

        if (layer.Text("name") == CollisionLayer)
        {
            // Any number but 0 blocks, whatever its picture; it is not looked up in the tilesets.
            // Outline uses the array up, which is fine for one made just for it.
            bool[] blocked = [.. data.EnumerateArray().Select(cell => TileNumber(cell, layer, "data") != 0)];
            obstacles.AddRange(BlockedCells.Outline(blocked, width, height));
            return;
        }

        TileCell[] cells = [.. data.EnumerateArray().Select(cell => Cell(cell, layer, "data"))];
        layers.Add(new TileLayer(layer.Property("above")?.Flag("value") ?? false, width, cells));
    }

    /// <summary>
    /// Unsigned, because a horizontal flip sets the top bit and the number would overflow an int.
    /// </summary>
    private static uint TileNumber(JsonElement json, MapNode owner, string key) =>
        json.ValueKind == JsonValueKind.Number && json.TryGetUInt32(out var number)
            ? number
            : throw owner.Fault(key, "expected a tile's number");

    private TileCell Cell(JsonElement json, MapNode owner, string key)
    {
        var number = TileNumber(json, owner, key);
        if (number == 0)
        {
            return default;
        }

        return tiles.TryGetValue((int)(number & NumberMask), out var tile)
            ? new TileCell(tile, (TileFlips)(number >> FlipShift))
            : throw owner.Fault(key, $"no tileset has the tile {number & NumberMask}");
    }

    private void ReadObject(MapObject source)
    {
        if (source.Node.Find("gid") is { } gid)
        {
            ReadProp(source, Cell(gid, source.Node, "gid"));
            return;
        }

        // A point has no outline, so its origin alone gives bounds without size. The extent is
        // taken after the conversion, because turning y over swaps top and bottom.
        var outline = source.Outline(EllipseCorners)?.Select(ToWorld).ToArray();
        var (min, max) = Outlines.Extent(outline ?? [ToWorld(source.Origin)]);
        var bounds = Area.Between(min, max);
        // The type decides before the name: a typed object is a placement even when named, a
        // merely named one is a marker, and one with neither leaves no trace.
        if (source.Type.Length > 0)
        {
            if (source.Id <= 0 || !sceneIds.Add(source.Id))
            {
                throw source.Node.Fault("id", $"{source.Id} is taken or not positive");
            }

            placements.Add(new Placement(library, source, bounds.Center, outline));
        }
        else if (source.Name.Length > 0)
        {
            markers.Add(new Marker(source.Name, bounds));
        }
    }

    private void ReadProp(MapObject source, TileCell cell)
    {
        var tile = cell.Tile ?? throw source.Node.Fault("gid", "expected a tile");
        if (source.Node.Float("rotation") != 0)
        {
            throw source.Node.Fault("rotation", "a prop cannot be turned");
        }

        // An object without a size takes the picture's own, in pixels.
        var size = source.Size == Vector2.Zero ? tile.Source.Size : source.Size;
        // The origin of a prop is its bottom-left corner, unlike that of a shape, so the bounds
        // grow upward from it.
        var bounds = new Area(ToWorld(source.Origin), size / tileSize);
        props.Add(new Prop(tile, cell.Flips, bounds, bounds.Y + tile.SortOffset / tileSize.Y));
        obstacles.AddRange(tile.Collision.Select(outline => Array.ConvertAll(outline, Place)));

        Vector2 Place(Vector2 pixel)
        {
            // Works in shares of the picture, so that the outline follows a prop that is
            // stretched. In a 32 by 32 picture, pixel (8, 24) is the share (0.25, 0.75) and lands
            // at (0.25, 0.25) of the bounds, or at (0.75, 0.25) when flipped horizontally.
            var share = pixel / tile.Source.Size;
            var x = cell.Flips.HasFlag(TileFlips.Horizontal) ? 1 - share.X : share.X;
            // Pixels run down and the world runs up, so the plain case is the one that inverts y,
            // and a vertical flip cancels that.
            var y = cell.Flips.HasFlag(TileFlips.Vertical) ? share.Y : 1 - share.Y;
            return bounds.Min + new Vector2(x, y) * bounds.Size;
        }
    }

    /// <summary>
    /// With 32-pixel tiles and a map 10 tiles high, pixel (64, 96) becomes (2, 7).
    /// </summary>
    private Vector2 ToWorld(Vector2 pixel) => new(pixel.X / tileSize.X, height - pixel.Y / tileSize.Y);
}
