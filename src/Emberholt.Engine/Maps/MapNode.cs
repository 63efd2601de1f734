/*
 * Gives typed access to the fields of a JSON object and carries the path that led to it, such as
 * "maps/town.tmj.layers[2]". Every reader ends in Find, which tells a missing field from a present
 * one. A missing field yields a default or null, except in Int without a fallback, while a field
 * of the wrong kind throws the exception that Fault makes. Child and List extend the path as they
 * go down.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Emberholt.Engine.Content;

namespace Emberholt.Engine.Maps;

/// <summary>A JSON object of a Tiled file that knows where it is, so that every fault names its field.</summary>
internal readonly record struct MapNode(JsonElement Json, string Where)
{
    public bool Has(string key) => Find(key) is not null;

    /// <summary>
    /// A missing field fails here too, as does 2.5 or a number beyond 32 bits.
    /// </summary>
    public int Int(string key) => Find(key) is { ValueKind: JsonValueKind.Number } json && json.TryGetInt32(out var value)
        ? value
        : throw Fault(key, "expected a whole number");

    public int Int(string key, int fallback) => Has(key) ? Int(key) : fallback;

    /// <summary>0 when it is missing.</summary>
    public float Float(string key) => Find(key) switch
    {
        null => 0,
        { ValueKind: JsonValueKind.Number } json when json.TryGetSingle(out var value) && float.IsFinite(value) => value,
        _ => throw Fault(key, "expected a number"),
    };

    /// <summary>Empty when it is missing.</summary>
    public string Text(string key) => Find(key) switch
    {
        null => "",
        { ValueKind: JsonValueKind.String } json => json.GetString()!,
        _ => throw Fault(key, "expected a string"),
    };

    public bool Flag(string key, bool fallback = false) => Find(key)?.ValueKind switch
    {
        null => fallback,
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Fault(key, "expected true or false"),
    };

    public Vector2 Pair(string x, string y) => new(Float(x), Float(y));

    public MapNode? Child(string key) => Find(key) is { } json ? new MapNode(json, $"{Where}.{key}") : null;

    /// <summary>Empty when it is missing.</summary>
    public IEnumerable<MapNode> List(string key)
    {
        // A lambda in a struct cannot use the struct's own members, so the path is built
        // beforehand.
        var where = $"{Where}.{key}";
        return Find(key) switch
        {
            null => [],
            { ValueKind: JsonValueKind.Array } json =>
                json.EnumerateArray().Select((item, index) => new MapNode(item, $"{where}[{index}]")),
            _ => throw Fault(key, "expected a list"),
        };
    }

    /// <summary>The custom property of that name, whose field "value" holds it.</summary>
    public MapNode? Property(string name)
    {
        // The first property of that name wins. The caller gets the whole node and still has to
        // read its "value".
        foreach (var property in List("properties"))
        {
            if (property.Text("name") == name)
            {
                return property;
            }
        }

        return null;
    }

    public JsonNode? Copy(string key) => Find(key) is { } json ? JsonNode.Parse(json.GetRawText()) : null;

    /// <summary>
    /// An explicit JSON null is found like any other value, so the typed readers reject it instead
    /// of falling back.
    /// </summary>
    public JsonElement? Find(string key) => Json.ValueKind == JsonValueKind.Object
        ? Json.TryGetProperty(key, out var value) ? value : null
        : throw new ContentException(Where, "expected an object");

    public ContentException Fault(string key, string problem) => new($"{Where}.{key}", problem);
}
