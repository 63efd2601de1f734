using Emberholt.Net.Transports;

namespace Emberholt.Game.Connection;

/// <summary>What a launcher tells the game, which reads no command line of its own.</summary>
public sealed record GameSettings
{
    public const string ShippedMap = "orvessa";

    /// <summary>The web host's page for rating the game.</summary>
    public const string RatePath = "/rate";

    /// <summary>The web host's page for buying coins.</summary>
    public const string BuyCoinsPath = "/coins";

    public string Map { get; init; } = ShippedMap;

    /// <summary>
    /// Where the server list and the patches are, such as "https://example.org", without a closing slash.
    /// </summary>
    public string WebHost { get; init; } = "";

    /// <summary>With <see cref="Token"/>, the login of a platform that has no sign-in.</summary>
    public string Account { get; init; } = "";

    public string Token { get; init; } = "";
    public ITransport Transport { get; init; } = new UdpTransport();

    /// <summary>None on a platform without a sign-in.</summary>
    public SignInServices? SignIn { get; init; }

    public string GoogleWebClientId { get; init; } = "";

    public IPlatformStore Store { get; init; } = new UnavailableStore();

    /// <summary>None on a platform that schedules no reminders.</summary>
    public INotificationService? Notifications { get; init; }

    /// <summary>Where an iPhone rates the game, if not at <see cref="RatePath"/>.</summary>
    public string? RateLinkOnIPhone { get; init; }

    // The generated text would show the token.
    public override string ToString() => nameof(GameSettings);
}
