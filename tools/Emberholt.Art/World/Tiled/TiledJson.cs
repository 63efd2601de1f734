using System.Text.Json.Nodes;

namespace Emberholt.Art.World.Tiled;

/// <summary>Pieces of Tiled's JSON format, laid out one entry to a line so that maps merge well.</summary>
public static class TiledJson
{
    /// <summary>An object on one line, followed by one more member: a list with a line for each entry.</summary>
    public static string WithList(JsonObject head, string name, IEnumerable<string> entries) =>
        $"{head.ToJsonString()[..^1]},\"{name}\":[\n{string.Join(",\n", entries)}\n]}}";

    public static JsonObject Tileset(string name, int firstGid, int columns, int count, int tileWidth,
        int tileHeight) => new()
        {
            ["name"] = name,
            ["firstgid"] = firstGid,
            ["columns"] = columns,
            ["tilecount"] = count,
            ["tilewidth"] = tileWidth,
            ["tileheight"] = tileHeight,
            ["margin"] = 0,
            ["spacing"] = 0,
        };

    public static JsonObject Layer(int id, string name, string type) => new()
    {
        ["id"] = id,
        ["name"] = name,
        ["type"] = type,
        ["x"] = 0,
        ["y"] = 0,
        ["opacity"] = 1,
        ["visible"] = true,
    };

    public static JsonObject Object(int id, int x, int y, int width, int height) => new()
    {
        ["id"] = id,
        ["x"] = x,
        ["y"] = y,
        ["width"] = width,
        ["height"] = height,
        ["visible"] = true,
    };

    public static JsonObject Property(string name, string type, JsonNode value) =>
        new() { ["name"] = name, ["type"] = type, ["value"] = value };

    public static JsonArray Animation(int firstId, int count, int milliseconds) =>
        [.. Enumerable.Range(firstId, count).Select(id =>
            new JsonObject { ["tileid"] = id, ["duration"] = milliseconds })];
}
