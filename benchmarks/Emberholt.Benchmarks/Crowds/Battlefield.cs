/*
 * Makes a wider battlefield by editing the shipped map's JSON in memory. Load repeats the tiles of
 * each row, strips the object layers down, and lets RepeatProps place the props again in the added
 * copies. The result is added to the shipped content under MapName, so a realm has to open that
 * name to get it.
 */
using System.Text.Json.Nodes;

namespace Emberholt.Benchmarks.Crowds;

/// <summary>The shipped map's ground and obstacles, laid side by side, without its zones and inhabitants.</summary>
internal static class Battlefield
{
    public const string MapName = "battlefield";

    public static ContentLibrary Load(int copies)
    {
        var shipped = ContentSource.Shipped();
        var map = JsonNode.Parse(shipped.Read($"maps/{GameSettings.ShippedMap}.tmj"))!;
        var width = (int)map["width"]!;
        map["width"] = width * copies;
        foreach (var layer in map["layers"]!.AsArray())
        {
            if (layer!["data"] is JsonArray cells)
            {
                // Cells are stored row by row, so each row is repeated before the next begins: at
                // width 2 with two copies, 1 2 3 4 becomes 1 2 1 2 3 4 3 4. A JSON node can have
                // only one parent, hence the clones.
                layer["data"] = new JsonArray([.. cells.Chunk(width)
                    .SelectMany(row => Enumerable.Repeat(row, copies).SelectMany(copy => copy))
                    .Select(cell => cell!.DeepClone())]);
            }
            else if (layer["objects"] is JsonArray objects)
            {
                objects.RemoveAll(placed => (string?)placed!["type"] is not (null or "" or nameof(Respawner)));
                RepeatProps(objects, copies, width * (int)map["tilewidth"]!);
            }
        }

        return GameContent.Load(shipped.WithFile($"maps/{MapName}.tmj", map.ToJsonString()));
    }

    private static void RepeatProps(JsonArray objects, int copies, int pixelsApart)
    {
        // The list is a snapshot, because the loop adds to the array that it reads from.
        foreach (var prop in objects.Where(placed => placed!["gid"] is not null).ToList())
        {
            for (var i = 1; i < copies; i++)
            {
                var copy = prop!.DeepClone();
                copy["x"] = (double)prop["x"]! + i * pixelsApart;
                objects.Add(copy);
            }
        }
    }
}
