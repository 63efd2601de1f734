/*
 * Keeps values in a sorted dictionary and copies them to and from one flat JSON object. Open fills
 * the dictionary directly, which leaves it unmarked; the setters mark it when a value differs, and
 * Save writes the whole dictionary only when it is marked and has a path. Values are boxed as int
 * or string, and the getters test for that type.
 */
using System.Text.Json;
using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Services;

/// <summary>Ints and strings by key, kept on the device. Made with <c>new</c>, they live in memory only.</summary>
public sealed class Preferences
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly SortedDictionary<string, object> values = new(StringComparer.Ordinal);
    private string? path;
    private LogBook? log;
    private bool changed;

    /// <summary>The current peer's preferences.</summary>
    public static Preferences Current => Peer.Current.Preferences;

    /// <summary>Reads the file if there is one; an unreadable file gives the defaults and a warning.</summary>
    public static Preferences Open(string path, LogBook log)
    {
        var preferences = new Preferences { path = path, log = log };
        try
        {
            if (File.Exists(path))
            {
                using var document = JsonDocument.Parse(File.ReadAllBytes(path));
                foreach (var entry in document.RootElement.EnumerateObject())
                {
                    // A fractional or out-of-range number throws FormatException, and a bool, null
                    // or nested value throws InvalidOperationException; either one rejects the
                    // whole file. A repeated name keeps its last value.
                    preferences.values[entry.Name] = entry.Value.ValueKind == JsonValueKind.String
                        ? entry.Value.GetString()!
                        : entry.Value.GetInt32();
                }
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException
            or InvalidOperationException or FormatException)
        {
            // Entries read before the failure are dropped, so the result is never half a file.
            preferences.values.Clear();
            log.Write(LogKind.Warning, $"Cannot read {path}; using the defaults. {exception.Message}");
        }

        return preferences;
    }

    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>
    /// A key that holds a string gives the fallback here; its text is not parsed.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var value) && value is int number ? number : fallback;

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out var value) && value is string text ? text : fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    /// <summary>Writes the changes, if any. A failure is logged, and the next save tries again.</summary>
    public void Save()
    {
        if (!changed || path is null)
        {
            return;
        }

        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(values, Indented));
            changed = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log?.Write(LogKind.Error, $"Cannot save {path}. {exception.Message}");
        }
    }

    private void Set(string key, object value)
    {
        // Equals compares type as well as value: 5 over 5 changes nothing, "5" over 5 does. The |=
        // keeps an earlier unsaved change marked.
        changed |= !values.TryGetValue(key, out var old) || !old.Equals(value);
        values[key] = value;
    }
}
