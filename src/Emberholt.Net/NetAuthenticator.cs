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
    public void AcceptOnServer(NetConnection connection)
    {
        if (NetServer.Session?.Accept(connection) == true)
        {
            ServerAuthenticated?.Invoke(connection);
        }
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
