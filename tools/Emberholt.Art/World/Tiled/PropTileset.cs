/*
 * Gives every frame of the props its own tile id and writes the matching tileset. The constructor
 * hands out the ids in the order the props arrive. GidOf and Save both read them from there, so
 * the numbers in a map layer fit the tiles described in the JSON.
 */
using System.Text.Json.Nodes;
using Emberholt.Art.World.Props;

namespace Emberholt.Art.World.Tiled;

/// <summary>The image-collection tileset of the props, with their feet as collision shapes.</summary>
public sealed class PropTileset
{
    /// <summary>
    /// Terrain gids start at 1001, so the frames of all props together must not exceed 1000.
    /// </summary>
    private const int FirstGid = 1;
    private const int FrameMilliseconds = 140;

    /// <summary>
    /// The id of each prop's first frame; its other frames follow without a gap. Props with 1, 3
    /// and 1 frames get 0, 1 and 4, and count ends at 5.
    /// </summary>
    private readonly OrderedDictionary<Prop, int> ids = [];
    private readonly int count;

    public PropTileset(IEnumerable<Prop> props)
    {
        foreach (var prop in props.Distinct())
        {
            ids.Add(prop, count);
            count += prop.Frames.Length;
        }
    }

    public int GidOf(Prop prop) => FirstGid + ids[prop];

    /// <summary>Writes the pictures, and returns the tileset's entry in the map.</summary>
    public string Save()
    {
        var tiles = new List<string>();
        foreach (var (prop, id) in ids)
        {
            foreach (var (frame, picture) in prop.Frames.Index())
            {
                picture.SavePng(Folders.Content($"maps/{prop.ImagePath(frame)}"));
                var tile = new JsonObject
                {
                    ["id"] = id + frame,
                    ["image"] = prop.ImagePath(frame),
                    ["imagewidth"] = prop.Width,
                    ["imageheight"] = prop.Height,
                };
                // Only the first frame is described, as GidOf points at no other.
                tiles.Add((frame == 0 ? Describe(tile, prop, id) : tile).ToJsonString());
            }
        }

        var head = TiledJson.Tileset("props", FirstGid, 0, count, ids.Keys.Max(p =>
            p.Width), ids.Keys.Max(p => p.Height));
        return TiledJson.WithList(head, "tiles", tiles);
    }

    private static JsonObject Describe(JsonObject tile, Prop prop, int id)
    {
        tile["properties"] = new JsonArray(
            prop.Flat ? TiledJson.Property("flat", "bool", true) : TiledJson.Property("sortOffset", "int", Prop.Skirt));
        if (prop.Light > 0)
        {
            tile["properties"]!.AsArray().Add(TiledJson.Property("light", "int", prop.Light));
        }

        if (prop.Frames.Length > 1)
        {
            tile["animation"] = TiledJson.Animation(id, prop.Frames.Length, FrameMilliseconds);
        }

        if (prop.Blocks)
        {
            // A trial placement within the tile's own picture, so that Foot comes out relative to
            // the tile and not to the map.
            var foot = new Placement(prop, prop.Width / 2, prop.Height - Prop.Skirt).Foot;
            var shapes = TiledJson.Layer(1, "", "objectgroup");
            shapes["objects"] = new JsonArray(TiledJson.Object(1, foot.X, foot.Y, foot.Width, foot.Height));
            tile["objectgroup"] = shapes;
        }

        return tile;
    }
}
