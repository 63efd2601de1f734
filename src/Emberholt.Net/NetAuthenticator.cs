using Emberholt.Engine.Scenes;

namespace Emberholt.Net;

/// <summary>
/// The handshake of a new connection. Until a side accepts it, that side handles only the messages that were admitted
/// before authentication.
/// </summary>
public abstract class NetAuthenticator : Component
{
    public event Action<NetConnection>? ServerAuthenticated;

    public event Action<NetConnection>? ClientAuthenticated;

    /// <summary>Ends the handshake on the server, and runs the manager's server connect step.</summary>
    /// <returns>
    /// Whether the connection is accepted now: not when it was already, nor when it has closed, nor when the transport
    /// has no player's place for it, as when the server or the connection's address is full.
    /// </returns>
    public bool AcceptOnServer(NetConnection connection)
    {
        if (NetServer.Session?.Accept(connection) != true)
        {
            return false;
        }

        ServerAuthenticated?.Invoke(connection);
        return true;
    }

    /// <summary>Ends the handshake on the client, and runs the manager's client connect step.</summary>
    public void AcceptOnClient(NetConnection connection)
    {
        if (NetClient.Session?.Accept(connection) == true)
        {
            ClientAuthenticated?.Invoke(connection);
        }
    }

    /// <summary>The place to set the server's handshake handlers.</summary>
    protected internal virtual void OnStartServer()
    {
    }

    /// <summary>The place to set the client's handshake handlers.</summary>
    protected internal virtual void OnStartClient()
    {
    }

    /// <summary>On the server: a connection has opened.</summary>
    protected internal virtual void OnServerAuthenticate(NetConnection connection)
    {
    }

    /// <summary>On the client: the connection has opened.</summary>
    protected internal virtual void OnClientAuthenticate(NetConnection connection)
    {
    }
}
