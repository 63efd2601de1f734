/*
 * Builds the table from tile numbers to tiles that MapReader looks cells and props up in. Each
 * tileset is read in two rounds: first its tiles are made, cut from a shared sheet or given images
 * of their own, then ReadDetails adds properties, collision shapes and animations. The rounds must
 * stay apart, because an animation may name a tile that is listed later. Ids within a tileset
 * start at 0, and "firstgid" shifts them to the numbers that the map uses.
 */
using Emberholt.Engine.Content;
using Emberholt.Engine.Graphics;

namespace Emberholt.Engine.Maps;

/// <summary>Reads a map's embedded tilesets.</summary>
internal static class TilesetReader
{
    /// <summary>Few, since every corner of an obstacle costs triangles of the navigation mesh.</summary>
    private const int EllipseCorners = 8;

    /// <summary>The tiles by the number under which the map refers to them.</summary>
    public static Dictionary<int, Tile> Read(MapNode map, string folder, ContentLibrary library)
    {
        var tiles = new Dictionary<int, Tile>();
        foreach (var tileset in map.List("tilesets"))
        {
            if (tileset.Has("source"))
            {
                throw tileset.Fault("source", "the tileset must be embedded in the map");
            }

            var first = tileset.Int("firstgid");
            if (tileset.Has("image"))
            {
                CutSheet(tileset, ImageOf(tileset, folder, library), first, tiles);
            }

            // Runs after the sheet is cut, so a tile with its own image replaces one of the same
            // number.
            foreach (var node in tileset.List("tiles").Where(node => node.Has("image")))
            {
                tiles[first + node.Int("id")] = new Tile
                {
                    Image = ImageOf(node, folder, library),
                    Source = new Area(0, 0, node.Int("imagewidth"), node.Int("imageheight")),
                };
            }

            foreach (var node in tileset.List("tiles"))
            {
                ReadDetails(node, first, tiles);
            }
        }

        return tiles;
    }

    private static void CutSheet(MapNode tileset, Picture image, int first, Dictionary<int, Tile> tiles)
    {
        var size = new Vector2(tileset.Int("tilewidth"), tileset.Int("tileheight"));
        var pitch = size + new Vector2(tileset.Int("spacing", 0));
        var margin = new Vector2(tileset.Int("margin", 0));
        // At least 1, or the remainder and division below would fail on zero columns.
        var columns = Math.Max(1, tileset.Int("columns"));
        var count = tileset.Int("tilecount");
        for (var id = 0; id < count; id++)
        {
            // With 16-pixel tiles, margin 1, spacing 2 and 10 columns, tile 12 is in column 2 of
            // row 1, and its corner is (1 + 2 * 18, 1 + 18) = (37, 19).
            var corner = margin + new Vector2(id % columns, id / columns) * pitch;
            tiles[first + id] = new Tile { Image = image, Source = new Area(corner, size) };
        }
    }

    private static void ReadDetails(MapNode node, int first, Dictionary<int, Tile> tiles)
    {
        var tile = TileAt(node, "id");
        tile.Flat = node.Property("flat")?.Flag("value") ?? false;
        tile.SortOffset = node.Property("sortOffset")?.Int("value") ?? 0;
        tile.Light = node.Property("light")?.Int("value") ?? 0;
        var shapes = node.Child("objectgroup")?.List("objects") ?? [];
        // Points have no outline, and OfType drops their nulls.
        tile.Collision = [.. shapes.Select(shape => new MapObject(shape).Outline(EllipseCorners)).OfType<Vector2[]>()];

        var frames = new List<TileFrame>();
        var milliseconds = 0;
        foreach (var frame in node.List("animation"))
        {
            // Ends add up: durations of 100, 0 and 200 end at 0.1, 0.101 and 0.301 seconds. The
            // minimum of 1 keeps the loop's length above zero, which Tile.At divides by.
            milliseconds += Math.Max(1, frame.Int("duration"));
            frames.Add(new TileFrame(TileAt(frame, "tileid"), milliseconds / 1000.0));
        }

        tile.Animation = frames;

        Tile TileAt(MapNode owner, string key) =>
            tiles.GetValueOrDefault(first + owner.Int(key)) ?? throw owner.Fault(key, "the tileset has no such tile");
    }

    private static Picture ImageOf(MapNode node, string folder, ContentLibrary library)
    {
        // Resolves the path by hand, so "../art/tree.png" seen from "maps" becomes "art/tree.png".
        var steps = new List<string>();
        foreach (var step in $"{folder}/{node.Text("image")}".Split('/'))
        {
            if (step == ".." && steps.Count > 0)
            {
                steps.RemoveAt(steps.Count - 1);
            }
            else if (step != ".")
            {
                steps.Add(step);
            }
        }

        var path = string.Join('/', steps);
        return library.Source.Exists(path)
            ? library.Load<Picture>(path)
            : throw node.Fault("image", $"there is no file '{path}'");
    }
}
