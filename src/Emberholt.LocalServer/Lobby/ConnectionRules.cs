/*
 * Ties the realm's opening and closing to the server's, and clears up after each connection that
 * ends.
 */
namespace Emberholt.LocalServer.Lobby;

/// <summary>Follows each connection from its login through the lobby into the world and out again.</summary>
internal sealed class ConnectionRules(Realm realm) : IConnectionRules
{
    private LobbyDesk? lobby;

    public string ServerName => realm.ServerName;

    public void OnStartServer(NetworkManagerMMO manager)
    {
        realm.Open();
        lobby = new LobbyDesk(realm, manager);
        var login = new LoginDesk(realm, manager.Object.Require<NetworkAuthenticatorMMO>(), lobby);
        // Login has to be handled before authentication, since it is what authenticates a
        // connection.
        NetServer.Handle<LoginMsg>(login.OnLogin, Admission.BeforeAuthentication);
        lobby.Register();
    }

    public void OnDisconnect(NetConnection connection)
    {
        NetworkManagerMMO.singleton.lobby.Remove(connection);
        lobby?.Forget(connection);
        // A connection that drops while still in the lobby has no player, so only one in the world
        // leaves the realm.
        if (connection.Player?.Get<Player>() is { } player)
        {
            realm.Leave(player);
        }
    }

    public void OnStopServer() => realm.Close();
}
