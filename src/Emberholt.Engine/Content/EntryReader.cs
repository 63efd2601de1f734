/*
 * Gathers the entries of the JSON files below a folder, then folds each one's chain of bases into
 * it, with the entry's own fields winning. Abstract entries serve as bases but are left out of the
 * result. All entries are read before the first is folded, so a base may stand in another file or
 * further down.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Emberholt.Engine.Content;

/// <summary>One named entry of a content file.</summary>
internal sealed record Entry(string Name, string File, JsonObject Json)
{
    public string Where => $"{File}: {Name}";
}

/// <summary>Reads the entries of a folder and folds each one's bases into it.</summary>
internal static class EntryReader
{
    private const int MaxBases = 16;

    public static List<Entry> Read(ContentLibrary library, string folder)
    {
        var entries = new List<Entry>();
        foreach (var file in library.Source.List(folder, ".json"))
        {
            foreach (var (name, json) in library.ReadJson(file).ExpectObject(file))
            {
                entries.Add(new Entry(name, file, json.ExpectObject($"{file}: {name}")));
            }
        }

        var byName = entries.ToLookup(entry => entry.Name);
        return [.. entries
            .Where(entry => entry.Json["abstract"]?.GetValueKind() != JsonValueKind.True)
            .Select(entry => entry with { Json = Fold(entry, byName, 0) })];
    }

    public static JsonObject ExpectObject(this JsonNode? json, string where) =>
        json as JsonObject ?? throw new ContentException(where, "expected an object");

    private static JsonObject Fold(Entry entry, ILookup<string, Entry> byName, int depth)
    {
        var folded = new JsonObject();
        if (entry.Json["base"]?.ToString() is { } name)
        {
            // Exactly one entry must have the name. A circle such as a, b, a is not detected as
            // such but runs until depth 16 and then throws.
            folded = byName[name].ToArray() is [var basis] && depth < MaxBases
                ? Fold(basis, byName, depth + 1)
                : throw new ContentException(entry.Where + ".base", $"'{name}' is missing, ambiguous or circular");
        }

        Merge(folded, entry.Json);
        folded.Remove("base");
        folded.Remove("abstract");
        return folded;
    }

    /// <summary>
    /// A null removes an inherited key, objects merge key by key, and anything else, arrays
    /// included, is replaced whole. So {"a":1,"b":{"c":2,"d":3}} with {"a":null,"b":{"c":5}} laid
    /// over it gives {"b":{"c":5,"d":3}}.
    /// </summary>
    private static void Merge(JsonObject into, JsonObject from)
    {
        foreach (var (key, value) in from)
        {
            if (value is null)
            {
                into.Remove(key);
            }
            else if (value is JsonObject inner && into[key] is JsonObject existing)
            {
                Merge(existing, inner);
            }
            else
            {
                // A JSON node can have only one parent, and a base may be folded into many
                // entries.
                into[key] = value.DeepClone();
            }
        }
    }
}
