namespace Emberholt.Game.Connection;

/// <summary>The service that turns a Google or Apple sign-in into the token that the game server accepts.</summary>
public interface IFirebase
{
    /// <summary>The status with which <see cref="Auth"/> may be used.</summary>
    const string Available = "Available";

    IFirebaseAuth Auth { get; }

    /// <summary>Gives the name of a status.</summary>
    Task<string> CheckDependencies();
}

/// <summary>Firebase's accounts. A sign-in gives the user's id, or fails with a <see cref="SignInException"/>.</summary>
public interface IFirebaseAuth
{
    Task<string> SignInWithGoogle(string idToken);

    Task<string> SignInWithApple(string identityToken, string rawNonce, string authorizationCode);

    /// <summary>A newly issued ID token of the user who signed in last.</summary>
    Task<string> RefreshIdToken();
}
