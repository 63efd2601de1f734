using System.Text.Json;
using System.Text.Json.Nodes;
using Emberholt.Engine;
using Emberholt.Engine.Content;
using Emberholt.Engine.Maps;

namespace Emberholt.Testing;

/// <summary>
/// Writes a small Tiled map from a text grid, top row first: '#' is a wall, '.' is ground, and any other character is
/// ground with a marker of that name at its centre.
/// </summary>
public sealed class TestMap
{
    public const string DefaultName = "test";

    private const int TileSize = 16;

    private readonly string[] rows;
    private readonly JsonArray objects = [];
    private readonly Dictionary<string, Vector2> markers = [];

    public TestMap(string grid)
    {
        rows = grid.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        foreach (var symbol in rows.SelectMany(row => row).Distinct().Except(".#"))
        {
            Mark(symbol.ToString(), this[symbol]);
        }
    }

    public Vector2 Size => new(rows[0].Length, rows.Length);

    /// <summary>The centre of the cell that shows a character.</summary>
    public Vector2 this[char symbol]
    {
        get
        {
            var row = Array.FindIndex(rows, text => text.Contains(symbol));
            return new Vector2(rows[row].IndexOf(symbol) + 0.5f, rows.Length - row - 0.5f);
        }
    }

    /// <summary>A field without walls.</summary>
    public static TestMap Open(int width = 40, int height = 40) =>
        new(string.Join('\n', Enumerable.Repeat(new string('.', width), height)));

    public TestMap Mark(string name, Vector2 point) => Mark(name, new Area(point, Vector2.Zero));

    public TestMap Mark(string name, Area area)
    {
        markers.TryAdd(name, area.Center);
        return Add(name, "", area, []);
    }

    /// <summary>Where a marker is, if there is one of that name.</summary>
    public Vector2? Find(string marker) => markers.TryGetValue(marker, out var point) ? point : null;

    /// <summary>Places a template. Overrides are such as <c>("Monster.level", 3)</c>.</summary>
    public TestMap Place(string template, Vector2 point, params (string Field, object Value)[] overrides) =>
        Place(template, new Area(point, Vector2.Zero), overrides);

    /// <summary>Places a template whose collider takes the shape of the area.</summary>
    public TestMap Place(string template, Area area, params (string Field, object Value)[] overrides) =>
        Add("", template, area, overrides);

    /// <summary>The content with this map in it.</summary>
    public ContentSource AddTo(ContentSource source, string name = DefaultName) =>
        source.WithFile($"maps/{name}.tmj", ToJson());

    public string ToJson()
    {
        var width = rows[0].Length;
        var map = new
        {
            orientation = "orthogonal",
            width,
            height = rows.Length,
            tilewidth = TileSize,
            tileheight = TileSize,
            layers = new object[]
            {
                new { type = "tilelayer", name = "collision", data = string.Concat(rows).Select(c => c == '#' ? 1 : 0) },
                new { type = "objectgroup", name = "objects", objects },
            },
        };
        return JsonSerializer.Serialize(map);
    }

    /// <summary>Loads the map on its own, which serves as long as it places no templates.</summary>
    public TileMap Load() => new ContentLibrary(AddTo(ContentSource.Empty)).Load<TileMap>(DefaultName);

    private TestMap Add(string name, string type, Area area, (string Field, object Value)[] overrides)
    {
        objects.Add(JsonSerializer.SerializeToNode(new
        {
            id = objects.Count + 1,
            name,
            type,
            x = area.X * TileSize,
            y = (rows.Length - area.Max.Y) * TileSize,
            width = area.Width * TileSize,
            height = area.Height * TileSize,
            properties = overrides.Select(pair => new { name = pair.Field, value = pair.Value }),
        }));
        return this;
    }
}
