/*
 * Checks that the client's own deadline ends a request that the server swallows, whether it is the
 * login, a creation, a deletion or the entry into the world. Each case first creates a character
 * with the real handlers, then Ignore replaces the one handler concerned and Ask sends the request
 * through the screen. The test looks just before and just after answerTimeout, and finally
 * restarts the server to show that the same client can still reach the world. Ignore and Ask
 * switch on the same request names, so a new case needs an arm in both.
 */
namespace Emberholt.Game.Tests.Connection;

/// <summary>A server that takes a request and never answers it, as one whose link has lost the request would.</summary>
public sealed class UnansweredRequestTests : IDisposable
{
    private readonly TestRealm realm = new();

    public void Dispose() => realm.Dispose();

    [Theory]
    [InlineData("login")]
    [InlineData("creation")]
    [InlineData("deletion")]
    [InlineData("world entry")]
    public void The_client_gives_up_says_Disconnected_and_logs_in_again(string request)
    {
        var ana = realm.Launch("Ana");
        realm.Settle();
        LogIn(ana);
        // Deletion and world entry need an existing character, and so does the last step of every
        // case.
        ana.Create("Ana");
        ana.Do(ana.Manager.StopClient);
        // Closes the message left by the stop, which would otherwise cover the login screen.
        ana.Press(Key.Escape);
        if (request != "login")
        {
            // Has to happen before Ignore: the other three requests are made from the lobby, which
            // only a server that still answers logins can open.
            LogIn(ana);
        }

        Ignore(request);
        Ask(ana, request);
        var timeout = ana.Manager.answerTimeout;
        // Together with the two seconds below this brackets the deadline. If answerTimeout were
        // 10, the client would be checked 9 and then 11 seconds after the request.
        realm.Run(timeout - 1);
        Assert.False(ana.Shows("Disconnected."));
        Assert.NotEqual(NetworkState.Offline, ana.Manager.state);

        realm.Run(2);
        Assert.True(ana.Shows("Disconnected."));
        Assert.Equal(NetworkState.Offline, ana.Manager.state);
        // The server must let go of the connection too, and not only the client.
        Assert.Empty(realm.Read(() => NetServer.Connections));

        // The server's own handlers come back with its restart.
        var server = realm.Read(() => NetworkManagerMMO.singleton);
        realm.Do(server.StopServer);
        realm.Do(() => server.StartServer());
        ana.Press(Key.Escape);
        LogIn(ana);
        ana.Click("Enter the world");
        realm.RunUntil(() => ana.Manager.state == NetworkState.World);
        Assert.Equal("Ana", ana.Player.name);
    }

    /// <summary>By the login button, which gives the server its own key of the account's token.</summary>
    private void LogIn(TestClient client)
    {
        client.Click("Play");
        realm.RunUntil(() => client.Manager.state == NetworkState.Lobby);
    }

    private void Ignore(string request) => realm.Do(() =>
    {
        switch (request)
        {
            case "login":
                // It lets the client in but sends no character list, so that no deadline of its own ends the link.
                NetServer.Handle<LoginMsg>(
                    (connection, _) =>
                    {
                        connection.Send(new LoginSuccessMsg());
                        Scene.Current.FindAll<NetworkAuthenticatorMMO>().Single().AcceptOnServer(connection);
                    },
                    Admission.BeforeAuthentication);
                break;
            case "creation":
                NetServer.Handle<CharacterCreateMsg>((_, _) => { });
                break;
            case "deletion":
                NetServer.Handle<CharacterDeleteMsg>((_, _) => { });
                break;
            default:
                NetServer.Handle<CharacterSelectMsg>((_, _) => { });
                break;
        }
    });

    private static void Ask(TestClient client, string request)
    {
        switch (request)
        {
            case "login":
                // Only the click, not LogIn, which would wait for a lobby that never comes.
                client.Click("Play");
                break;
            case "creation":
                client.Click("New hero");
                client.Type(client.Window<UICharacterCreation>().nameInput, "Bea");
                client.Click("Create");
                break;
            case "deletion":
                client.Click("Delete");
                // The first click only asks for confirmation; the request leaves with this one.
                client.Click("Yes");
                break;
            default:
                client.Click("Enter the world");
                break;
        }
    }
}
