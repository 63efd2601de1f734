using System.Text.Json.Nodes;
using static Emberholt.Art.World.MapPlan;

namespace Emberholt.Art.World.Tiled;

/// <summary>Cuts map-sized pictures into tiles, and keeps each different tile once.</summary>
public sealed class TerrainTileset
{
    /// <summary>The ids below this one belong to the props.</summary>
    public const int FirstGid = 1001;

    private const string Image = "terrain.png";
    private const int Columns = 64;
    private const int FrameMilliseconds = 280;

    private readonly List<Picture> tiles = [];
    private readonly Dictionary<string, int> ids = [];
    private readonly JsonArray animations = [];

    /// <summary>The gid of each cell, row by row; 0 if empty. Cells that differ between frames animate.</summary>
    public int[] Cut(params Picture[] frames) =>
    [
        .. Area.Everywhere.Cells.Select(cell =>
            Add([.. frames.Select(frame => frame.Crop(cell.X * Tile, cell.Y * Tile, Tile, Tile))])),
    ];

    public int Add(params Picture[] frames)
    {
        if (frames[0].Bounds().Width == 0)
        {
            return 0;
        }

        frames = frames.All(frames[0].SameAs) ? [frames[0]] : frames;
        string key = string.Concat(frames.Select(frame => Convert.ToBase64String(frame.ToBytes())));
        if (ids.TryAdd(key, tiles.Count))
        {
            if (frames.Length > 1)
            {
                animations.Add(new JsonObject
                {
                    ["id"] = tiles.Count,
                    ["animation"] = TiledJson.Animation(tiles.Count, frames.Length, FrameMilliseconds),
                });
            }

            tiles.AddRange(frames);
        }

        return FirstGid + ids[key];
    }

    /// <summary>Writes the picture, and returns the tileset's entry in the map.</summary>
    public string Save()
    {
        int rows = (tiles.Count + Columns - 1) / Columns;
        var sheet = new Picture(Columns * Tile, rows * Tile);
        foreach (var (id, tile) in tiles.Index())
        {
            sheet.Blit(tile, id % Columns * Tile, id / Columns * Tile);
        }

        sheet.SavePng(Folders.Content($"maps/{Image}"));
        var head = TiledJson.Tileset("terrain", FirstGid, Columns, Columns * rows, Tile, Tile);
        head["image"] = Image;
        head["imagewidth"] = sheet.Width;
        head["imageheight"] = sheet.Height;
        return TiledJson.WithList(head, "tiles", animations.Select(animation => animation!.ToJsonString()));
    }
}
