/*
 * Covers the login screen from the server list to the connection: which server is preselected,
 * what an unusable list shows, and how the screen recovers from a disconnect or a cancelled
 * attempt. The private Launch serves a given list from a fake web and lets the test prepare
 * preferences and random draws before the realm settles. Tests that need no special list launch
 * through the realm directly. The last one stops the realm's server and starts another from the
 * screen itself.
 */
using System.Text;
using Emberholt.LocalServer;

namespace Emberholt.Game.Tests.Connection;

public sealed class LoginScreenTests : IDisposable
{
    private const string TwoServers = """
        { "server": [{ "name": "Ash", "ip": "ash" }, { "name": "Old Holt", "ip": "holt" }], "pub": [] }
        """;

    private readonly TestRealm realm = new();

    public void Dispose() => realm.Dispose();

    /// <summary>
    /// A stored name wins while it is listed; otherwise the draw decides, 0.1 giving the first of
    /// two servers and 0.9 the second. The fourth list has no "pub" entry, and there the first
    /// server is chosen in spite of 0.9. In the fifth, the 7 and the Oak without an "ip" are
    /// skipped, so the stored Oak does not count as listed and Elm remains.
    /// </summary>
    [Theory]
    [InlineData(TwoServers, "Old Holt", 0.1, "Old Holt")]
    [InlineData(TwoServers, "Gone", 0.1, "Ash")]
    [InlineData(TwoServers, "Gone", 0.9, "Old Holt")]
    [InlineData("""{ "server": [{ "name": "Ash", "ip": "a" }, { "name": "Elm", "ip": "e" }] }""", "Gone", 0.9, "Ash")]
    [InlineData("""{ "server": [7, { "name": "Oak" }, { "name": "Elm", "ip": "e" }], "pub": [{}] }""", "Oak", 0, "Elm")]
    public void The_stored_server_is_kept_while_it_is_listed(string list, string stored, double roll, string chosen)
    {
        var ana = Launch(list, peer =>
        {
            peer.Preferences.SetString("LastServer", stored);
            peer.Random = new ScriptedRandom(roll);
        });

        Assert.Equal(chosen, ana.Window<UILogin>().selectServerText.Text);
    }

    [Fact]
    public void A_chosen_server_is_remembered_and_connected_to()
    {
        var ana = Launch(TwoServers, peer => peer.Preferences.SetString("LastServer", "Ash"));

        ana.Click<UILogin>(login => login.serverChoice);
        ana.AssertLayout();
        ana.Click("Old Holt");
        // The choice is stored on the click itself, before any connection is made.
        Assert.Equal("Old Holt", ana.Peer.Preferences.GetString("LastServer"));
        Assert.False(ana.Window<UILogin>().contentServerList.IsShown);

        ana.Press(Key.Enter);
        // The connection uses the entry's "ip", not the name shown to the player.
        Assert.Equal("holt", ana.Manager.Address);
    }

    /// <summary>
    /// Null leaves the page out, which gives the 404. The next two are an array and text that is
    /// not JSON, and both leave the searching message in place. An empty object is a readable list
    /// that names no server.
    /// </summary>
    [Theory]
    [InlineData(null, "Error: 404 Not Found")]
    [InlineData("[1, 2]", "Looking for servers...")]
    [InlineData("<html>", "Looking for servers...")]
    [InlineData("{}", "No server is open right now.")]
    public void Without_a_usable_list_nothing_connects(string? list, string shown)
    {
        var ana = Launch(list);
        ana.Press(Key.Enter);

        Assert.True(ana.Shows(shown));
        Assert.False(ana.Read(() => NetClient.IsActive));
    }

    [Fact]
    public void After_a_disconnect_the_player_can_log_in_again()
    {
        var ana = realm.Launch("Ana");
        realm.Settle();
        ana.Click("Play");
        Assert.Equal(NetworkState.Lobby, ana.Manager.state);

        // Ends the link from the client's side, without using the login screen.
        ana.Do(() => NetClient.Connection!.Disconnect());
        realm.Settle();
        Assert.True(ana.Shows("Disconnected."));
        ana.Press(Key.Escape);
        Assert.False(ana.Shows("Connecting..."));

        ana.Click("Play");
        Assert.Equal(NetworkState.Lobby, ana.Manager.state);
    }

    [Fact]
    public void A_slow_attempt_can_be_cancelled()
    {
        var ana = realm.Launch("Ana");
        realm.Settle();
        realm.Delay = 5;
        var login = ana.Window<UILogin>();

        // With a delay of 5 seconds the answer cannot arrive within the two steps below, so the
        // attempt is caught while still pending.
        ana.Do(login.loginButton.Clicked.Invoke);
        ana.Step(2);
        Assert.True(ana.Shows("Connecting..."));
        Assert.False(login.loginButton.Interactable || login.hostButton.Interactable);

        realm.Delay = 0;
        ana.Click(login.cancelButton);
        Assert.Equal((false, NetworkState.Offline), (ana.Read(() => NetClient.IsActive), ana.Manager.state));
        Assert.True(login.loginButton.Interactable);
    }

    [Theory]
    [InlineData("Host", NetworkState.Lobby)]
    [InlineData("Dedicated", NetworkState.Offline)]
    public void A_server_started_from_the_screen_takes_guests(string button, NetworkState ownState)
    {
        // The realm's own server has to go first, so that the guest can only reach the one that
        // Hal starts.
        realm.Do(() => NetworkManagerMMO.singleton.StopServer());
        var hal = realm.Launch("Hal");
        // Gives the new server the realm's store, so both work on the same accounts.
        hal.Do(() => LocalRules.Plug(() => realm.Store));
        realm.Settle();

        hal.Click(button);
        var guest = realm.Join("Gus");

        // Hosting also makes Hal a client, who waits in the lobby; a dedicated server leaves his
        // client offline.
        Assert.Equal((ownState, NetworkState.World), (hal.Manager.state, guest.Manager.state));
    }

    private TestClient Launch(string? list, Action<Peer>? prepare = null)
    {
        var web = new TestWeb();
        // Removed first, so that a null list means a missing page and not the default one.
        web.Pages.Remove(ServerListDocument.Path);
        if (list is not null)
        {
            web.Pages[ServerListDocument.Path] = Encoding.UTF8.GetBytes(list);
        }

        var client = realm.Launch("Ana", new AppHost { Web = web });
        // Runs before the realm settles, because the stored server and the draws must be in place
        // when the list is evaluated.
        prepare?.Invoke(client.Peer);
        realm.Settle();
        return client;
    }
}
