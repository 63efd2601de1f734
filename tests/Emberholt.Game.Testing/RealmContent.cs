using System.Collections.Concurrent;
using System.Reflection;
using Emberholt.Testing;

namespace Emberholt.Game.Testing;

/// <summary>
/// The shipped content with a test's own map and entries laid over it. Equal requests share one library.
/// </summary>
public static class RealmContent
{
    /// <summary>The side of the default map, an open field.</summary>
    public const int FieldSize = 80;

    private static readonly ContentSource ShippedSource = ContentSource.Shipped();
    private static readonly ConcurrentDictionary<(string, string, string, Assembly?), Lazy<ContentLibrary>> Libraries =
        new();
    private static readonly string Field = Describe(TestMap.Open(FieldSize, FieldSize));

    /// <summary>Where players start and respawn on the default map: the middle of a cell of the interest grid.</summary>
    public static Vector2 Start => new(36, 36);

    public static ContentLibrary Shipped => With();

    /// <param name="data">Entries as in a file under <c>data/</c>.</param>
    /// <param name="templates">Entries as in a file under <c>templates/</c>.</param>
    /// <param name="map">Becomes the map "test"; it gets the markers that the game scene needs.</param>
    /// <param name="kinds">Where more classes that the entries name are found.</param>
    public static ContentLibrary With(
        string data = "{}", string templates = "{}", TestMap? map = null, Assembly? kinds = null)
    {
        var mapJson = map is null ? Field : Describe(map);
        var library = Libraries.GetOrAdd((data, templates, mapJson, kinds), _ => new(() => GameContent.Load(
            ShippedSource
                .WithFile("data/~fixture.json", data)
                .WithFile("templates/~fixture.json", templates)
                .WithFile($"maps/{TestMap.DefaultName}.tmj", mapJson),
            kinds is null ? [] : [kinds])));
        return library.Value;
    }

    private static string Describe(TestMap map)
    {
        var start = map.Find("start") ?? Vector2.Min(Start, map.Size / 2);
        (string Name, Vector2 Point)[] needed =
        [
            ("start", start),
            ("lobby_camera", start),
            .. Enumerable.Range(0, 4).Select(i => ($"lobby_spot_{i}", start + new Vector2(2.5f * (i - 1.5f), -1))),
        ];
        foreach (var (name, point) in needed.Where(marker => map.Find(marker.Name) is null))
        {
            map.Mark(name, point);
        }

        if (map.Find("respawn") is null)
        {
            map.Mark("respawn", start).Place("Respawner", start);
        }

        return map.ToJson();
    }
}
