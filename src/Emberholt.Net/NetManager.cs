using Emberholt.Engine.Scenes;
using Emberholt.Engine.Services;
using Emberholt.Net.Sessions;
using Emberholt.Net.Transports;

namespace Emberholt.Net;

/// <summary>
/// Starts, steps and stops a peer's server and client. A game derives from it and overrides the steps.
/// </summary>
public class NetManager : Component
{
    private static readonly PeerLocal<NetManager?> Instance = new();

    /// <summary>The current peer's manager.</summary>
    public static NetManager? Current => Instance.Value;

    /// <summary>Whether a server or a client is running.</summary>
    public static bool IsNetworkActive => NetServer.IsActive || NetClient.IsActive;

    /// <summary>Where <see cref="StartClient"/> connects to: "host" or "host:port".</summary>
    public string Address { get; set; } = "localhost";

    public ITransport Transport { get; set; } = new UdpTransport();

    /// <summary>By default the one on the same object. Without one, every connection is accepted at once.</summary>
    public NetAuthenticator? Authenticator
    {
        get => field ?? Object?.Get<NetAuthenticator>();
        set;
    }

    /// <summary>Starts a server and spawns the map's objects.</summary>
    /// <returns>False, with a warning, when the network is already active or the port cannot be had.</returns>
    public bool StartServer()
    {
        if (RefuseIfActive())
        {
            return false;
        }

        try
        {
            NetServer.Session = new ServerSession(this);
        }
        catch (IOException problem)
        {
            Log.Warning($"The server could not start: {problem.Message}.");
            return false;
        }

        Authenticator?.OnStartServer();
        OnStartServer();
        NetServer.SpawnMapObjects();
        return true;
    }

    /// <summary>Starts to connect. Failing to connect ends in <see cref="OnClientDisconnect"/>.</summary>
    public void StartClient()
    {
        if (!RefuseIfActive())
        {
            NetTime.Reset();
            BeginClient(Transport, isLocal: false);
        }
    }

    /// <summary>Starts a server with a client of its own, which shares its objects.</summary>
    /// <inheritdoc cref="StartServer" path="/returns"/>
    public bool StartHost()
    {
        if (!StartServer())
        {
            return false;
        }

        BeginClient(NetServer.Session!.OpenLocalTransport(), isLocal: true);
        return true;
    }

    /// <summary>Stops the server, and a host's client with it.</summary>
    public void StopServer()
    {
        if (NetServer.Session is { IsStopping: false } server)
        {
            server.IsStopping = true;
            StopClient();
            server.Stop();
            NetServer.Session = null;
            Guard(static manager => manager.OnStopServer());
        }
    }

    /// <summary>Stops the client and runs <see cref="OnClientDisconnect"/>. A host's server runs on.</summary>
    public void StopClient()
    {
        if (NetClient.Session is { IsStopping: false } client)
        {
            client.Stop();
            NetClient.Session = null;
            Guard(manager => manager.OnClientDisconnect(client.Connection));
        }
    }

    /// <summary>Stops whatever is running.</summary>
    public void StopHost()
    {
        StopServer();
        StopClient();
    }

    /// <summary>The place to set the server's message handlers. The map's objects are spawned afterwards.</summary>
    protected virtual void OnStartServer()
    {
    }

    protected virtual void OnStopServer()
    {
    }

    /// <summary>A connection has been authenticated.</summary>
    protected internal virtual void OnServerConnect(NetConnection connection)
    {
    }

    /// <summary>A client without a player asks for one.</summary>
    protected internal virtual void OnServerAddPlayer(NetConnection connection)
    {
    }

    /// <summary>
    /// A connection, authenticated or not, has ended. Its player and other objects are destroyed afterwards.
    /// </summary>
    protected internal virtual void OnServerDisconnect(NetConnection connection)
    {
    }

    /// <summary>The place to set the client's message handlers.</summary>
    protected virtual void OnStartClient()
    {
    }

    /// <summary>
    /// The connection has been authenticated. By default the client says it is ready and asks for a player.
    /// </summary>
    protected internal virtual void OnClientConnect(NetConnection connection)
    {
        NetClient.MarkReady();
        NetClient.RequestPlayer();
    }

    /// <summary>
    /// Once for every client start, however it ended. The client has stopped and its objects are gone.
    /// </summary>
    protected virtual void OnClientDisconnect(NetConnection connection)
    {
    }

    protected override void OnCreate()
    {
        if (Current is not null)
        {
            throw new InvalidOperationException("A peer has only one network manager.");
        }

        Instance.Value = this;
        Peer.Schedule(StepPhase.Receive, Receive);
        Peer.Schedule(StepPhase.Send, Send);
    }

    protected override void OnQuit() => StopHost();

    protected override void OnDestroy()
    {
        if (Current == this)
        {
            StopHost();
            Instance.Value = null;
        }
    }

    /// <summary>Runs a step of the game so that its failure cannot leave a start or stop half done.</summary>
    internal void Guard(Action<NetManager> step)
    {
        try
        {
            step(this);
        }
        catch (Exception failure)
        {
            Log.Failure(this, failure);
        }
    }

    private static bool RefuseIfActive()
    {
        if (IsNetworkActive)
        {
            Log.Warning("The network is already active.");
        }

        return IsNetworkActive;
    }

    private void BeginClient(ITransport transport, bool isLocal)
    {
        NetClient.Session = new ClientSession(this, transport, isLocal);
        Authenticator?.OnStartClient();
        OnStartClient();
    }

    private void Receive()
    {
        if (Current == this)
        {
            NetServer.Session?.Receive();
            NetClient.Session?.Receive();
        }
    }

    private void Send()
    {
        if (Current == this)
        {
            NetServer.Session?.Send();
            NetClient.Session?.Send();
        }
    }
}
