namespace Emberholt.Game.Connection;

/// <summary>Signs the player in with a Google account.</summary>
public interface IGoogleSignIn
{
    /// <summary>Is canceled when the player backs out, and fails with a <see cref="SignInException"/>.</summary>
    Task<GoogleAccount> SignIn(GoogleRequest request);

    void SignOut();
}

/// <summary>What the game asks of Google.</summary>
public sealed record GoogleRequest(string WebClientId, bool WantsEmail, bool WantsIdToken, bool AsGamer);

/// <summary>Who signed in. Not a record, whose text would show the token.</summary>
public sealed class GoogleAccount
{
    public required string Email { get; init; }
    public required string IdToken { get; init; }
}
