using System.Text.Json;
using System.Text.Json.Serialization;

namespace Emberholt.LocalServer.Lobby;

/// <summary>
/// How long a link may stay in the lobby, and how fast new accounts may come: from one address, a few friends behind
/// one router; from all, what a flood of them leaves the store and the lobby. A headless server reads them from
/// <see cref="FileName"/> in its data folder, where each may be left out.
/// </summary>
/// <param name="LobbyMinutes">
/// Long enough to make a character at leisure; a link that has not entered the world by then is closed.
/// </param>
public sealed record ServerLimits(
    double LobbyMinutes = 20,
    int NewAccountsAtOnce = 100,
    double NewAccountsPerMinute = 60,
    int NewAccountsPerAddressAtOnce = 30,
    double NewAccountsPerAddressPerMinute = 1)
{
    public const string FileName = "limits.json";

    /// <summary>The limits in the folder's file, or the defaults where it has none.</summary>
    /// <exception cref="IOException">The file cannot be read, or holds no limits.</exception>
    public static ServerLimits In(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            return new ServerLimits();
        }

        try
        {
            var limits = JsonSerializer.Deserialize(File.ReadAllText(path), LimitsJson.Default.ServerLimits)
                ?? throw new JsonException("it is empty");
            return limits.LobbyMinutes > 0 && limits.NewAccountsAtOnce >= 0 && limits.NewAccountsPerMinute >= 0
                && limits.NewAccountsPerAddressAtOnce >= 0 && limits.NewAccountsPerAddressPerMinute >= 0
                ? limits
                : throw new JsonException("a limit is not a positive number");
        }
        catch (JsonException problem)
        {
            throw new IOException($"{path} holds no limits: {problem.Message}", problem);
        }
    }
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(ServerLimits))]
internal sealed partial class LimitsJson : JsonSerializerContext;
