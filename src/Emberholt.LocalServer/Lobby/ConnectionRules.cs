namespace Emberholt.LocalServer.Lobby;

/// <summary>Follows each connection from its login through the lobby into the world and out again.</summary>
internal sealed class ConnectionRules(Realm realm) : IConnectionRules
{
    public void OnStartServer(NetworkManagerMMO manager)
    {
        realm.Open();
        var lobby = new LobbyDesk(realm, manager);
        var login = new LoginDesk(realm, manager.Object.Require<NetworkAuthenticatorMMO>(), lobby);
        NetServer.Handle<LoginMsg>(login.OnLogin, Admission.BeforeAuthentication);
        NetServer.Handle<CharacterCreateMsg>(lobby.OnCreate);
        NetServer.Handle<CharacterDeleteMsg>(lobby.OnDelete);
        NetServer.Handle<CharacterSelectMsg>(lobby.OnSelect);
    }

    public void OnDisconnect(NetConnection connection)
    {
        NetworkManagerMMO.singleton.lobby.Remove(connection);
        if (connection.Player?.Get<Player>() is { } player)
        {
            realm.Leave(player);
        }
    }

    public void OnStopServer() => realm.Close();
}
