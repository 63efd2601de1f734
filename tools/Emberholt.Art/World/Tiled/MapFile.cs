/*
 * Reads a Tiled map once, when the object is made, and writes it back with new tiles and props.
 * The object layers other than props are kept; Markers reads one of them, and Save puts their raw
 * text after the layers it builds from the plan. Save writes to the path that was read, so an edit
 * made to the file in between is lost.
 */
using System.Drawing;
using System.Text.Json;
using System.Text.Json.Nodes;
using static Emberholt.Art.World.MapPlan;

namespace Emberholt.Art.World.Tiled;

/// <summary>The map on disk. Saving replaces its tiles and props, and keeps other layers to the letter.</summary>
public sealed class MapFile(string path)
{
    private const string PropsLayer = "props";
    private const int PropsLayerId = 4;
    /// <summary>
    /// Props are numbered from here by their place in the plan, so one more prop early in the list
    /// renumbers those after it.
    /// </summary>
    private const int FirstPropId = 10000;

    private readonly JsonElement[] kept =
    [
        .. JsonElement.Parse(File.ReadAllText(path)).GetProperty("layers").EnumerateArray()
            .Where(layer => layer.TryGetProperty("objects", out _) && NameOf(layer) != PropsLayer),
    ];

    /// <summary>The objects of the markers layer, in pixels. A point has no size.</summary>
    public IEnumerable<(string Name, RectangleF Bounds)> Markers =>
        from marker in ObjectsOf(kept.Single(layer => NameOf(layer) == "markers"))
        select (NameOf(marker), new RectangleF(
            marker.GetProperty("x").GetSingle(),
            marker.GetProperty("y").GetSingle(),
            marker.GetProperty("width").GetSingle(),
            marker.GetProperty("height").GetSingle()));

    public void Save(MapPlan plan, Picture[] ground, Picture detail)
    {
        var terrain = new TerrainTileset();
        // Placed props are added to the catalogue's because Woods puts backdrop copies, which the
        // catalogue does not hold, and PropObjects asks for the gid of the very prop that was
        // placed.
        var props = new PropTileset(plan.Catalogue.All.Concat(plan.Props.Select(placement => placement.Prop)));
        int solid = terrain.Add(new Picture(Tile, Tile).Fill('r').Fade(110));
        var collision = Area.Everywhere.Cells.Select(cell => plan.IsBlocked(cell.X, cell.Y) ? solid : 0);
        var propsLayer = TiledJson.Layer(PropsLayerId, PropsLayer, "objectgroup");
        string[] layers =
        [
            TileLayer(1, "ground", terrain.Cut(ground)),
            TileLayer(2, "detail", terrain.Cut(detail)),
            TileLayer(3, "collision", collision),
            TiledJson.WithList(propsLayer, "objects", PropObjects(plan, props)),
            .. kept.Select(layer => layer.GetRawText()),
        ];
        // The appended number lies one past the last prop's id and keeps Max from failing when
        // there are no kept objects. With 3 props the ids end at 10002, so 10003 goes in and the
        // next id is at least 10004.
        int lastObjectId = kept.SelectMany(ObjectsOf).Select(IdOf).Append(FirstPropId + plan.Props.Count).Max();
        // The tilesets are saved only now, after Add and Cut have done their work on the terrain.
        // At least one layer must have been kept, or Max throws.
        File.WriteAllText(path, $$"""
            {"type":"map","version":"1.8","tiledversion":"1.8.2","orientation":"orthogonal","renderorder":"right-down",
            "infinite":false,"width":{{MapPlan.Size}},"height":{{MapPlan.Size}},
            "tilewidth":{{Tile}},"tileheight":{{Tile}},
            "nextlayerid":{{kept.Max(IdOf) + 1}},"nextobjectid":{{lastObjectId + 1}},
            "tilesets":[
            {{props.Save()}},
            {{terrain.Save()}}
            ],
            "layers":[
            {{string.Join(",\n", layers)}}
            ]}

            """);
    }

    private static string NameOf(JsonElement element) => element.GetProperty("name").GetString() ?? "";

    private static int IdOf(JsonElement element) => element.GetProperty("id").GetInt32();

    private static IEnumerable<JsonElement> ObjectsOf(JsonElement layer) => layer.GetProperty("objects").EnumerateArray();

    private static string TileLayer(int id, string name, IEnumerable<int> gids)
    {
        JsonObject head = TiledJson.Layer(id, name, "tilelayer");
        head["width"] = MapPlan.Size;
        head["height"] = MapPlan.Size;
        // Each chunk becomes one row of the list, so the gids have to arrive row by row.
        return TiledJson.WithList(head, "data", gids.Chunk(MapPlan.Size).Select(row => string.Join(',', row)));
    }

    private static IEnumerable<string> PropObjects(MapPlan plan, PropTileset tileset) =>
        plan.Props.Select((placement, index) =>
        {
            var prop = placement.Prop;
            // Tiled anchors an object that shows a tile at its lower left corner, hence Left and
            // Bottom.
            var entry = TiledJson.Object(FirstPropId + index, placement.Left, placement.Bottom, prop.Width, prop.Height);
            entry["gid"] = tileset.GidOf(prop);
            return entry.ToJsonString();
        });
}
