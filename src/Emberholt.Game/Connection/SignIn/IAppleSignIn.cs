namespace Emberholt.Game.Connection;

/// <summary>Signs the player in with an Apple ID.</summary>
public interface IAppleSignIn
{
    /// <summary>Asks for the full name and the e-mail. One of the callbacks runs in a later <see cref="Pump"/>.</summary>
    /// <param name="onCredential">Gets none for a credential that is not an Apple ID.</param>
    void SignIn(string hashedNonce, Action<AppleId?> onCredential, Action<AppleError> onError);

    void Pump();
}

/// <summary>Apple's proof of a sign-in, as UTF-8 text.</summary>
public sealed record AppleId(byte[] IdentityToken, byte[] AuthorizationCode);

/// <summary>Why Apple refused.</summary>
public sealed record AppleError(int Code, string Domain);
