/*
 * Turns the JSON body from the web host into the servers and picture links that the login uses.
 * Parse checks the root, From collects the two arrays, and Entries and Text reduce whatever is
 * missing or of the wrong type to nothing or to an empty string. The filters in From then drop
 * such entries, so a bad entry costs itself and not the list.
 */
using System.Text.Json;

namespace Emberholt.Game.Connection;

/// <summary>The web host's list of game servers and advertisement pictures.</summary>
public sealed record ServerListDocument(List<NetworkManagerMMO.ServerInfo> Servers, List<string> PictureLinks)
{
    public const string Path = "/serverlist.json";

    /// <summary>None unless the body is a JSON object. A missing array is empty; incomplete entries are left out.</summary>
    public static ServerListDocument? Parse(string body)
    {
        try
        {
            // JsonDocument does not accept a byte order mark in a string, so a leading one is cut
            // off first.
            using var json = JsonDocument.Parse(body.TrimStart('\uFEFF'));
            return json.RootElement.ValueKind == JsonValueKind.Object ? From(json.RootElement) : null;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private static ServerListDocument From(JsonElement root)
    {
        var servers = Entries(root, "server")
            .Select(entry => new NetworkManagerMMO.ServerInfo
            {
                name = Text(entry, "name"),
                ip = Text(entry, "ip"),
                id = Text(entry, "id"),
            })
            .Where(server => server.name != "" && server.ip != "");
        var links = Entries(root, "pub").Select(entry => Text(entry, "link")).Where(link => link != "");
        // The spreads run the lazy queries here. They must not leave this method unread, because
        // Parse disposes the document that the elements read from.
        return new ServerListDocument([.. servers], [.. links]);
    }

    private static IEnumerable<JsonElement> Entries(JsonElement root, string name) =>
        root.TryGetProperty(name, out var array) && array.ValueKind == JsonValueKind.Array
            ? array.EnumerateArray().Where(entry => entry.ValueKind == JsonValueKind.Object)
            : [];

    private static string Text(JsonElement entry, string name) =>
        entry.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : "";
}
