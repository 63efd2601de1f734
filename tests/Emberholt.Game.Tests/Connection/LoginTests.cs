/*
 * Checks a login from the client's window to the server's accounts table: what the message
 * carries, which tokens are accepted or refused, and what becomes of the sessions when a server
 * stops. A plain LogIn sends the account's test token as it is, LogInWithToken puts another in its
 * place, and LogInByScreen goes through a server list, where the client sends a ServerKey made
 * from the token and that server's identity. The realm's store outlives a server stop, and an
 * account is bound to what it first logged in with, so the order of logins matters within a test.
 */
using System.Security.Cryptography;
using System.Text;
using Emberholt.LocalServer;

namespace Emberholt.Game.Tests.Connection;

public sealed class LoginTests : IDisposable
{
    private readonly TestRealm realm = new();

    public void Dispose() => realm.Dispose();

    [Fact]
    public void The_login_carries_token_account_salted_hash_and_version()
    {
        LoginMsg? login = null;
        // This handler records the message and answers nothing, which is why the client is still
        // in the handshake when the test looks.
        realm.Do(() => NetServer.Handle<LoginMsg>((_, message) => login = message, Admission.BeforeAuthentication));
        var ana = realm.Launch("ana");

        ana.Do(ana.Manager.StartClient);
        realm.Settle();

        Assert.Equal(NetworkState.Handshake, ana.Manager.state);
        Assert.Equal(
            ("the test token of ana", "ana", "F66C3BEC11E216E6745FF7FA6BB72C9DCDD60BC4", "1.0.0"),
            (login!.idToken, login.account, login.password, login.version));
    }

    /// <summary>
    /// Ana is already in the world. The right token for her account is told that she is logged in,
    /// but a wrong one only that the account is invalid. Bob has no account yet, so his cases show
    /// that an empty token or a name with a line break cannot open one.
    /// </summary>
    [Theory]
    [InlineData("ana", "the token of somebody else", "Invalid account")]
    [InlineData("ana", "the test token of ana", "already logged in")]
    [InlineData("bob", "", "Invalid account")]
    [InlineData("bob\n", "a perfectly good token", "Invalid account")]
    public void A_bad_login_is_turned_away(string account, string token, string refusal)
    {
        var ana = realm.Join("ana");
        var intruder = realm.Launch(account);
        intruder.Window<NetworkAuthenticatorMMO>().loginTokenId = token;

        intruder.LogIn();

        Assert.Contains(refusal, intruder.Window<UIPopup>().messageText.Text);
        // The notice of the disconnection is added after the refusal and does not replace it, so
        // the player can still read the reason.
        Assert.EndsWith("Disconnected.", intruder.Window<UIPopup>().messageText.Text);
        Assert.Equal((NetworkState.Offline, NetworkState.World), (intruder.Manager.state, ana.Manager.state));
        Assert.False(realm.Server.HasLogged("token") || intruder.HasLogged("token"));
    }

    /// <param name="listedAlike">Both servers are local ones, which every list shows as "Local".</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_one_server_is_sent_logs_in_on_no_other(bool listedAlike)
    {
        using var ash = new TestRealm();
        LoginMsg? heard = null;
        // Only the message itself is wanted from this server, so the handler keeps it and lets no
        // login complete.
        ash.Do(() => NetServer.Handle<LoginMsg>((_, message) => heard = message, Admission.BeforeAuthentication));
        // Servers listed as "Local" share their name, so the id tells them apart and goes into the
        // key. A server with a name of its own is listed here without an id, and its key is made
        // from the name.
        var (ashName, ashId) = listedAlike ? (NetworkManagerMMO.LocalServerName, ash.Rules.ServerName) : ("Ash", "");
        LogInByScreen(ash, "ana", ashName, ashId);
        Assert.Equal(ServerKey.For("the test token of ana", listedAlike ? ashId : "Ash"), heard!.idToken);

        var (birchName, birchId) = listedAlike ? (ashName, realm.Rules.ServerName) : ("Birch", "");
        var ana = LogInByScreen(realm, "ana", birchName, birchId);
        Assert.Equal(NetworkState.Lobby, ana.Manager.state);
        // Ana leaves first, so that the refusals below concern the token and not an account that
        // is still in use.
        ana.Leave();
        // The first is the key made for the other server, the second the bare token. This account
        // was opened with a key for its own server and accepts neither.
        foreach (var replayed in new[] { heard.idToken, "the test token of ana" })
        {
            Assert.Contains("Invalid account", LogInWithToken(replayed).Window<UIPopup>().messageText.Text);
        }
    }

    /// <param name="tookTheCommonKey">
    /// The account took the key that every local server was sent alike, and is the profile of the game that serves it.
    /// </param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_account_from_before_keys_keeps_its_characters_and_then_takes_only_the_key(bool tookTheCommonKey)
    {
        const string Token = "the test token of ana";
        // Opens the account and leaves it with a character named "ana", whose survival is checked
        // after the move to keys.
        realm.Join("ana").Leave();

        // The table as it was then, read by a server that starts anew.
        var hash = ServerKey.HashOf(tookTheCommonKey ? ServerKey.For(Token, NetworkManagerMMO.LocalServerName) : Token);
        realm.Do(NetworkManagerOfServer().StopServer);
        realm.Store.Read(sql => sql.Execute("DROP TABLE accounts"));
        realm.Store.Read(sql => sql.Execute("CREATE TABLE accounts (name TEXT PRIMARY KEY, token_hash BLOB NOT NULL)"));
        realm.Store.Read(sql => sql.Execute("INSERT INTO accounts VALUES ('ana', ?1)", hash));
        // The restarted server meets a table without the key_only column, holding the hash of
        // either the bare token or the key made for the name "Local".
        realm.Do(() => NetworkManagerOfServer().StartServer());
        if (tookTheCommonKey)
        {
            // In this case the stored hash is not that of the bare token. MoveProfile is given the
            // token and the server's name, from which both the common key and this server's own
            // key can be worked out.
            AccountTable.MoveProfile(realm.Store, "ana", Token, realm.Rules.ServerName);
        }

        var ana = LogInByScreen(realm, "ana", NetworkManagerMMO.LocalServerName, realm.Rules.ServerName);
        Assert.Equal(["ana"], ana.Characters);
        ana.Leave();

        // A plain LogIn sends the bare token. It is refused from now on, even where the old table
        // held its hash, because the login by key has moved the account over.
        var old = realm.Launch("ana");
        old.LogIn();
        Assert.Contains("Invalid account", old.Window<UIPopup>().messageText.Text);
        Assert.Equal(
            NetworkState.Lobby,
            LogInByScreen(realm, "ana", NetworkManagerMMO.LocalServerName, realm.Rules.ServerName).Manager.state);
    }

    [Fact]
    public void An_account_that_takes_keys_refuses_a_key_made_of_its_key()
    {
        var key = ServerKey.For("the test token of ana", realm.Rules.ServerName);
        LogInWithToken(key).Leave();

        // A key is itself a string from which another key can be made. The account must not take
        // that second key for the first, and the last login shows that the refusal leaves the true
        // key working.
        var intruder = LogInWithToken(ServerKey.For(key, realm.Rules.ServerName));
        Assert.Contains("Invalid account", intruder.Window<UIPopup>().messageText.Text);

        Assert.Equal(NetworkState.Lobby, LogInWithToken(key).Manager.state);
    }

    [Fact]
    public void An_account_keeps_only_the_hash_of_its_first_token()
    {
        realm.Join("ana");

        var stored = realm.Store.Read(sql => sql.Query(
            "SELECT name, token_hash, key_only FROM accounts",
            row => $"{row[0]} {Convert.ToHexString((byte[])row[1])} {row[2]}"));

        // The third column, key_only, is already 1 after the very first login, so a new account
        // never passes through the state of the older ones.
        Assert.Equal([$"ana {Convert.ToHexString(SHA256.HashData("the test token of ana"u8))} 1"], stored);
    }

    [Fact]
    public void An_account_in_the_lobby_is_taken_until_it_leaves()
    {
        // Both clients use the same account, and neither enters the world: being in the lobby is
        // enough to hold it.
        var (first, second) = (realm.Launch("ana"), realm.Launch("ana"));
        first.LogIn();
        second.LogIn();
        Assert.Equal(NetworkState.Offline, second.Manager.state);

        first.Leave();
        second.LogIn();

        Assert.Equal(NetworkState.Lobby, second.Manager.state);
    }

    [Theory]
    [InlineData(PlatformKind.Desktop, true, false)]
    [InlineData(PlatformKind.IPhone, false, true)]
    public void Another_version_opens_the_platforms_outdated_screen(PlatformKind platform, bool general, bool phone)
    {
        var ana = realm.Launch("ana", new AppHost { Version = "0.9", Platform = platform, Web = new TestWeb() });
        // Two inactive objects take the place of the manager's screens, so that their Active flags
        // tell which one was opened.
        var screens = (General: new SceneObject("") { Active = false }, Phone: new SceneObject("") { Active = false });
        (ana.Manager.uiOutdatedVersion, ana.Manager.uiOutdatedVersioniOS) = screens;

        ana.LogIn();

        Assert.Equal((general, phone), (screens.General.Active, screens.Phone.Active));
        // The popup holds the notice of the disconnection alone; the reason is left to the
        // outdated screen.
        Assert.Equal("Disconnected.", ana.Window<UIPopup>().messageText.Text);
    }

    [Fact]
    public void A_client_whose_server_stops_is_offline_and_can_come_back()
    {
        var ana = realm.Join("Ana");

        realm.Do(NetworkManagerOfServer().StopServer);
        Assert.Equal(NetworkState.Offline, ana.Manager.state);
        Assert.Empty(ana.Read(() => Scene.Current.FindAll<Player>()));
        realm.Do(() => NetworkManagerOfServer().StartServer());
        ana.LogIn();
        ana.Enter("Ana");

        Assert.Equal("Ana", ana.Player.name);
    }

    [Fact]
    public void A_host_plays_by_the_same_rules_and_a_fatal_error_stops_it_whole()
    {
        // The realm's own server has to stop first, so that the host can take its place for Gus to
        // join.
        realm.Do(NetworkManagerOfServer().StopServer);
        var host = realm.Launch("Hal");
        host.Do(() =>
        {
            // Gives the host the realm's store before it starts, so that what it saves can be read
            // back from there after it has stopped.
            LocalRules.Plug(() => realm.Store);
            host.Manager.StartHost();
        });
        realm.Settle();
        host.Create("Hal");
        host.Enter("Hal");
        var guest = realm.Join("Gus");
        Assert.NotNull(guest.CopyOf(host.Player));

        host.Do(p => p.gold = 77);
        // The connection is the host's own, so the disconnection ends its server as well and Gus
        // goes offline with it. The gold set just before must still reach the store.
        host.Do(p => NetworkManagerMMO.ServerSendError(p.OwnerConnection!, "Goodbye", disconnect: true));

        Assert.False(host.Read(() => NetManager.IsNetworkActive));
        Assert.Equal(NetworkState.Offline, guest.Manager.state);
        Assert.Equal(77, realm.Store.Read(sql => CharacterTable.Find(sql, "Hal"))!.Gold);
    }

    /// <summary>
    /// Read through the realm, so that the result is the server's manager and not that of a client.
    /// </summary>
    private NetworkManagerMMO NetworkManagerOfServer() => realm.Read(() => NetworkManagerMMO.singleton);

    /// <summary>Logs in by the login button, to the one server of a list.</summary>
    private static TestClient LogInByScreen(TestRealm realm, string account, string serverName, string id = "")
    {
        var web = new TestWeb();
        web.Pages["/serverlist.json"] = Encoding.UTF8.GetBytes(
            $$"""{ "server": [{ "name": "{{serverName}}", "ip": "memory", "id": "{{id}}" }], "pub": [] }""");
        var client = realm.Launch(account, new AppHost { Web = web });
        // Lets the server list arrive before "Play" is clicked, since the click logs in to the
        // server taken from it.
        realm.Settle();
        client.Click("Play");
        return client;
    }

    private TestClient LogInWithToken(string token)
    {
        // The token is replaced between launch and login, because the login sends what the window
        // holds at that moment.
        var client = realm.Launch("ana");
        client.Window<NetworkAuthenticatorMMO>().loginTokenId = token;
        client.LogIn();
        return client;
    }
}
