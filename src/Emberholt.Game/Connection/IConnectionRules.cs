namespace Emberholt.Game.Connection;

/// <summary>The game server's half of a connection: the login check, the lobby and the keeping of characters.</summary>
public interface IConnectionRules
{
    /// <summary>What a desktop's key for this server is made with, once it has started; see <see cref="ServerKey"/>.</summary>
    string ServerName { get; }

    /// <summary>The place to set the handlers of the login and lobby messages.</summary>
    void OnStartServer(NetworkManagerMMO manager);

    /// <summary>The connection's player, if it has one, is still in the world.</summary>
    void OnDisconnect(NetConnection connection);

    /// <summary>Every connection has ended.</summary>
    void OnStopServer();
}
