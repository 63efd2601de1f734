/*
 * Follows a press on Play through the phone sign-in chain, from Google or Apple by way of Firebase
 * to a token and a connection to the game server. PressPlay launches a client on the given
 * platform with ScriptedSignIn in all three service roles and gives the chain half a second to
 * finish. Outcomes must therefore be set on the services field before PressPlay is called. The
 * tests then compare the recorded calls, the credentials held by the login window and the network
 * state.
 */
namespace Emberholt.Game.Tests.Connection;

public sealed class SignInTests : IDisposable
{
    private readonly TestRealm realm = new();
    private readonly ScriptedSignIn services = new();

    public void Dispose() => realm.Dispose();

    [Fact]
    public void Google_leads_through_Firebase_to_a_connection_with_its_token()
    {
        var (ana, login) = PressPlay(PlatformKind.Android);

        // Signing out comes first, so an earlier Google session is dropped before the new request.
        // Only the first three calls are compared; later ones are left open.
        Assert.Equal(["sign out", "sign in", "google-token"], services.Calls.Take(3));
        Assert.Equal(("ana_at_google", ScriptedSignIn.FirebaseToken), (login.auth.loginAccount, login.auth.loginTokenId));
        Assert.Equal(NetworkState.Lobby, ana.Manager.state);
        // Neither token may end up in the log, where it could be read by others.
        Assert.False(ana.HasLogged(ScriptedSignIn.FirebaseToken) || ana.HasLogged("google-token"));
        Assert.False(login.serverPanel.Visible);
    }

    [Fact]
    public void Apple_gets_the_hash_of_the_nonce_that_Firebase_gets_raw()
    {
        var (ana, login) = PressPlay(PlatformKind.IPhone);

        Assert.Equal(32, services.RawNonce.Length);
        // Apple is given only the hash, while Firebase gets the raw value and can check that the
        // two belong together. Sending the same form to both would break that check.
        Assert.Equal(Utils.GenerateSHA256NonceFromRawNonce(services.RawNonce), services.HashedNonce);
        Assert.Equal(["identity", "code", "sign out"], services.Calls);
        Assert.Equal(ScriptedSignIn.FirebaseToken, login.auth.loginTokenId);
        Assert.Equal(NetworkState.Lobby, ana.Manager.state);
    }

    /// <summary>
    /// Each row breaks one step and names the start of the status text. A SignInException
    /// contributes its status, code or message, while an unexpected exception type leaves only a
    /// general text.
    /// </summary>
    [Theory]
    [InlineData("google cancels", "Canceled")]
    [InlineData("google refuses", "Got Error: NetworkError no signal")]
    [InlineData("google breaks", "Got Unexpected Exception?!?")]
    [InlineData("firebase refuses", "\nError code = 17 Message = no signal")]
    [InlineData("firebase breaks", "Google Auth")]
    [InlineData("token is canceled", "TokenAsync was canceled.")]
    [InlineData("token fails", "TokenAsync encountered an error: no signal")]
    [InlineData("apple refuses", "Error 1001 apple.auth")]
    [InlineData("firebase is missing", "Sign-in is not available.")]
    public void A_step_that_fails_says_so_and_connects_to_nothing(string failure, string status)
    {
        var refusal = new SignInException("no signal") { Status = "NetworkError", Code = 17 };
        // Task.FromCanceled throws unless its token is already cancelled.
        var canceled = new CancellationToken(canceled: true);
        // The arms have different types, so the cast in the last one makes object their common
        // type. That arm also catches a misspelt failure name, which would then run as a missing
        // Firebase.
        _ = failure switch
        {
            "google cancels" => services.Account = Task.FromCanceled<GoogleAccount>(canceled),
            "google refuses" => services.Account = Task.FromException<GoogleAccount>(refusal),
            "google breaks" => services.Account = Task.FromException<GoogleAccount>(new IOException()),
            "firebase refuses" => services.User = Task.FromException<string>(refusal),
            "firebase breaks" => services.User = Task.FromException<string>(new IOException()),
            "token is canceled" => services.Token = Task.FromCanceled<string>(canceled),
            "token fails" => services.Token = Task.FromException<string>(refusal),
            "apple refuses" => services.AppleRefusal = new AppleError(1001, "apple.auth"),
            _ => (object)(services.Dependencies = Task.FromResult("UnavailableDisabled")),
        };

        var (ana, login) = PressPlay(failure.StartsWith("apple") ? PlatformKind.IPhone : PlatformKind.Android);

        Assert.StartsWith(status, login.statusText.Text);
        Assert.False(ana.Read(() => NetClient.IsActive));
        // The button must be usable again, or a failed sign-in would lock the player out.
        Assert.True(login.loginButton.Interactable);
    }

    private (TestClient, UILogin) PressPlay(PlatformKind platform)
    {
        var phone = new AppHost { Web = new TestWeb(), Platform = platform };
        var ana = realm.Launch("Ana", phone, new SignInServices(services, services, services));
        realm.Settle();
        ana.Click("Play");
        // The steps finish over several frames, and Apple's answer also waits for a Pump.
        realm.Run(0.5f);
        return (ana, ana.Window<UILogin>());
    }
}
