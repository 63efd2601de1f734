/*
 * Signs the player in on a phone and ends by starting the client with a Firebase token.
 * PrepareSignIn has to run first, since it builds the Google request and starts the check that
 * sets authFirebase. Google's path leads through OnAuthenticationFinished and
 * SignInWithGoogleOnFirebase, Apple's through PerformFirebaseAuthentication and
 * HandleSignInWithUser, and both meet in ConnectWithToken. The waiting steps run one at a time
 * through Attempt. Away from a phone, both login methods start the client at once.
 */
using System.Text;

namespace Emberholt.Game.Connection;

// Signing in on a phone: Google or Apple, then Firebase, whose token goes to the game server.
public sealed partial class UILogin
{
    private const int NonceLength = 32;

    public string webClientId = "";

    private GoogleRequest configuration = null!;
    /// <summary>
    /// Stays null until the dependency check succeeds, and until then both logins on a phone report
    /// that sign-in is unavailable.
    /// </summary>
    private IFirebaseAuth? authFirebase;
    private IAppleSignIn? appleAuthManager;
    private Routine? attempt;

    public void OnLogInGoogle()
    {
        if (!OnPhone)
        {
            manager.StartClient();
        }
        else if (authFirebase is not null && settings.SignIn is { } services)
        {
            statusText.Text = "Calling SignIn";
            // Forgets the previous account first, so that Google asks again which one to use.
            services.Google.SignOut();
            Attempt(OnAuthenticationFinished(services.Google.SignIn(configuration), authFirebase));
        }
        else
        {
            ReportUnavailable();
        }
    }

    public void OnLogIOS()
    {
        if (!OnPhone)
        {
            manager.StartClient();
        }
        else if (authFirebase is { } firebase && appleAuthManager is not null)
        {
            // Apple receives only the hash of this nonce and puts it into the identity token.
            // Firebase later gets the raw value and can compare the two, which ties the token to
            // this request. The callback captures the raw value, so each request keeps its own.
            var rawNonce = Utils.GenerateRandomString(NonceLength);
            Log.Info("Perform login apple");
            appleAuthManager.SignIn(
                Utils.GenerateSHA256NonceFromRawNonce(rawNonce),
                credential => PerformFirebaseAuthentication(credential, rawNonce, firebase),
                error => statusText.Text = $"Error {error.Code} {error.Domain}");
        }
        else
        {
            ReportUnavailable();
        }
    }

    /// <summary>So that the next login asks again which account to use.</summary>
    public void SignOutOfGoogle()
    {
        if (OnPhone)
        {
            settings.SignIn?.Google.SignOut();
        }
    }

    private void PrepareSignIn()
    {
        // Made here and not with the field, because webClientId is filled only when the component
        // is created.
        configuration = new GoogleRequest(webClientId, WantsEmail: true, WantsIdToken: true, AsGamer: false);
        if (settings.SignIn is { } services)
        {
            Run(CheckFirebaseDependencies(services.Firebase));
        }
    }

    private IEnumerable<Wait> CheckFirebaseDependencies(IFirebase firebase)
    {
        var check = firebase.CheckDependencies();
        yield return Finished(check);

        if (!check.IsCompletedSuccessfully)
        {
            statusText.Text = "Dependency check was not completed. Error : " + check.Exception?.InnerException?.Message;
        }
        else if (check.Result == IFirebase.Available)
        {
            authFirebase = firebase.Auth;
        }
        else
        {
            statusText.Text = "Could not resolve all Firebase dependencies: " + check.Result;
        }
    }

    private void ReportUnavailable() => statusText.Text = "Sign-in is not available.";

    /// <summary>Runs the next link of the chain, in place of whatever an earlier press left waiting.</summary>
    private void Attempt(IEnumerable<Wait> step)
    {
        // Cancels the waiting, not the service's task, which has no cancellation token. Steps call
        // Attempt as their last action, because the routine canceled here is often the caller
        // itself.
        attempt?.Cancel();
        attempt = Run(step);
    }

    private IEnumerable<Wait> OnAuthenticationFinished(Task<GoogleAccount> signIn, IFirebaseAuth firebase)
    {
        yield return Finished(signIn);

        if (!signIn.IsCompletedSuccessfully)
        {
            // A canceled task has no exception, so null means that the player backed out. A failed
            // one wraps its error in an AggregateException, so the service's own error is found in
            // InnerException.
            statusText.Text = signIn.Exception switch
            {
                null => "Canceled",
                { InnerException: SignInException error } => $"Got Error: {error.Status} {error.Message}",
                var failure => "Got Unexpected Exception?!?" + failure.Message,
            };
            yield break;
        }

        statusText.Text = "Google Auth";
        auth.loginAccount = signIn.Result.Email;
        // This is Google's token and only provisional: ConnectWithToken replaces it with
        // Firebase's before the client starts.
        auth.loginTokenId = signIn.Result.IdToken;
        Attempt(SignInWithGoogleOnFirebase(signIn.Result.IdToken, firebase));
    }

    private IEnumerable<Wait> SignInWithGoogleOnFirebase(string idToken, IFirebaseAuth firebase)
    {
        var signIn = firebase.SignInWithGoogle(idToken);
        yield return Finished(signIn);

        if (signIn.IsCompletedSuccessfully)
        {
            Attempt(ConnectWithToken(firebase));
        }
        else if (signIn.Exception?.InnerException is SignInException { Code: not 0 } error)
        {
            statusText.Text = $"\nError code = {error.Code} Message = {error.Message}";
        }
    }

    private void PerformFirebaseAuthentication(AppleId? credential, string rawNonce, IFirebaseAuth firebase)
    {
        if (credential is null)
        {
            return;
        }

        Log.Info("Perform login apple auth");
        var identityToken = Encoding.UTF8.GetString(credential.IdentityToken);
        var authorizationCode = Encoding.UTF8.GetString(credential.AuthorizationCode);
        // The request to Firebase is already under way when Attempt is called; the routine only
        // waits for its outcome.
        Attempt(HandleSignInWithUser(firebase.SignInWithApple(identityToken, rawNonce, authorizationCode), firebase));
    }

    private IEnumerable<Wait> HandleSignInWithUser(Task<string> signIn, IFirebaseAuth firebase)
    {
        yield return Finished(signIn);

        if (!signIn.IsCompletedSuccessfully)
        {
            Log.Info(signIn.IsCanceled ? "Firebase auth was canceled" : "Firebase auth failed");
            yield break;
        }

        Log.Info("Firebase auth completed | User ID:" + signIn.Result);
        Attempt(ConnectWithToken(firebase));
    }

    private IEnumerable<Wait> ConnectWithToken(IFirebaseAuth firebase)
    {
        // Asked for only after the sign-in, because Firebase issues the token for the user who
        // signed in last.
        var token = firebase.RefreshIdToken();
        yield return Finished(token);

        if (!token.IsCompletedSuccessfully)
        {
            statusText.Text = token.IsCanceled
                ? "TokenAsync was canceled."
                : "TokenAsync encountered an error: " + token.Exception?.InnerException?.Message;
            yield break;
        }

        // Has to be stored before StartClient, so that the connection logs in with the new token.
        auth.loginTokenId = token.Result;
        statusText.Text = "Connection";
        manager.StartClient();
    }
}
