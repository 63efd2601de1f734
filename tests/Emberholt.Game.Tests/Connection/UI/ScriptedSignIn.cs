/*
 * Replaces Firebase, Google and Apple sign-in with one object, so that a test can set each step's
 * outcome and read the calls in a single order. The outcomes are ready-made tasks, which a test
 * swaps for failed or cancelled ones before the step is reached. Google and Firebase answer
 * through these tasks at once, whereas Apple's answer is held back until Pump is called.
 */
namespace Emberholt.Game.Tests.Connection;

/// <summary>All three account services. Every step succeeds unless a test replaces its outcome.</summary>
internal sealed class ScriptedSignIn : IFirebase, IFirebaseAuth, IGoogleSignIn, IAppleSignIn
{
    public const string FirebaseToken = "a token that Firebase has issued";

    private Action? appleAnswer;

    public Task<string> Dependencies { get; set; } = Task.FromResult(IFirebase.Available);
    public Task<string> User { get; set; } = Task.FromResult("user-7");
    public Task<string> Token { get; set; } = Task.FromResult(FirebaseToken);
    public AppleError? AppleRefusal { get; set; }

    public Task<GoogleAccount> Account { get; set; } =
        Task.FromResult(new GoogleAccount { Email = "ana_at_google", IdToken = "google-token" });

    /// <summary>
    /// Shared by all the services, so the order between them can be checked, for example a sign-out
    /// before a Google sign-in.
    /// </summary>
    public List<string> Calls { get; } = [];
    public string HashedNonce { get; private set; } = "";
    public string RawNonce { get; private set; } = "";

    public IFirebaseAuth Auth => this;

    public Task<string> CheckDependencies() => Dependencies;

    public Task<string> RefreshIdToken() => Token;

    public void SignOut() => Calls.Add("sign out");

    public Task<GoogleAccount> SignIn(GoogleRequest request)
    {
        Calls.Add("sign in");
        return Account;
    }

    public Task<string> SignInWithGoogle(string idToken)
    {
        Calls.Add(idToken);
        return User;
    }

    public Task<string> SignInWithApple(string identityToken, string rawNonce, string authorizationCode)
    {
        // The raw nonce is kept apart in RawNonce, because it differs from run to run and could
        // not be compared with a fixed list.
        Calls.AddRange([identityToken, authorizationCode]);
        RawNonce = rawNonce;
        return User;
    }

    public void SignIn(string hashedNonce, Action<AppleId?> onCredential, Action<AppleError> onError)
    {
        HashedNonce = hashedNonce;
        // AppleRefusal is read here and not in Pump, so setting it after the request has no effect
        // on that request.
        appleAnswer = AppleRefusal is { } error
            ? () => onError(error)
            : () => onCredential(new AppleId([.. "identity"u8], [.. "code"u8]));
    }

    public void Pump()
    {
        // Does nothing while no request is waiting. Clearing the field afterwards delivers each
        // answer only once, however often Pump is called.
        appleAnswer?.Invoke();
        appleAnswer = null;
    }
}
