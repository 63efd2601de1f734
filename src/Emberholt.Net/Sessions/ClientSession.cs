/*
 * Runs a client's connection: it registers the message handlers, connects, and then exchanges data
 * through Receive and Send. When the link opens, OnOpened authenticates or accepts the connection,
 * and Accept reports it to the manager. A remote client builds its objects from received messages,
 * while a host's client adopts those that the server already holds in NetObjects. Stop therefore
 * despawns the objects in the first case and only ends their client side in the second.
 */
using Emberholt.Net.Calls;
using Emberholt.Net.Messages;
using Emberholt.Net.Replication;
using Emberholt.Net.Transports;
using Emberholt.Net.Wire;

namespace Emberholt.Net.Sessions;

/// <summary>One run of a client, from its start to its stop.</summary>
internal sealed class ClientSession : ILinkEvents
{
    private const double PingInterval = 2;

    private readonly NetManager manager;
    private readonly IEndpoint endpoint;
    private double nextPing;

    public ClientSession(NetManager manager, ITransport transport, bool isLocal)
    {
        const Admission Later = Admission.AfterAuthentication;
        this.manager = manager;
        Connection = new NetConnection(0, isLocal);
        Router.Add(MessageId.Call, nameof(MessageId.Call), Later, CallMessage.ReceiveOnClient);
        // A host's client works on the server's own objects and sends no pings, so it needs only
        // calls.
        if (!isLocal)
        {
            Router.Add(MessageId.Pong, nameof(MessageId.Pong), Admission.BeforeAuthentication, OnPong);
            Router.Add(MessageId.Spawn, nameof(MessageId.Spawn), Later, SpawnMessages.ReceiveSpawn);
            Router.Add(MessageId.Despawn, nameof(MessageId.Despawn), Later, SpawnMessages.ReceiveDespawn);
            Router.Add(MessageId.State, nameof(MessageId.State), Later, StateMessage.Receive);
        }

        endpoint = transport.Connect(manager.Address, this);
    }

    public MessageRouter Router { get; } = new();

    public NetConnection Connection { get; }

    public bool IsStopping { get; private set; }

    public void Receive()
    {
        endpoint.Poll();
        // OnClosed merely marks the connection; the client is stopped here, once polling has
        // returned. IsStopping prevents a second stop while one is under way.
        if (!Connection.IsOpen && !IsStopping)
        {
            manager.StopClient();
        }
    }

    public void Send()
    {
        PingIfDue();
        Connection.Flush();
        endpoint.Flush();
    }

    public bool Accept(NetConnection connection)
    {
        if (connection != Connection || connection.IsAuthenticated || !connection.IsOpen)
        {
            return false;
        }

        connection.IsAuthenticated = true;
        manager.Guard(m => m.OnClientConnect(connection));
        return true;
    }

    /// <summary>A host's client starts on the server's own objects, unseen until it observes them.</summary>
    public void AdoptOnHost(NetIdentity identity)
    {
        // ServerSession.Spawn calls this for new objects and OnOpened for existing ones; the
        // IsClient check keeps an object from being started twice.
        if (!NetClient.IsConnected || !identity.IsSpawned || identity.IsClient)
        {
            return;
        }

        if (identity.IsLocalPlayer)
        {
            Connection.Player = identity;
        }

        identity.StartOnClient();
        Observation.ShowOnHost(identity, false);
    }

    public void Stop()
    {
        IsStopping = true;
        Connection.Disconnect();
        endpoint.Dispose();
        if (!Connection.IsLocal)
        {
            NetObjects.DespawnAll();
            return;
        }

        NetServer.Session?.DropLocalConnection();
        // The loop walks a copy, so objects may come or go while they are stopped.
        Array.ForEach(NetObjects.All.ToArray(), identity => identity.StopOnHostClient());
    }

    public void OnOpened(ILink link)
    {
        // The link must be set first, since PingIfDue returns without one.
        Connection.Link = link;
        PingIfDue();
        if (Connection.IsLocal)
        {
            Array.ForEach(NetObjects.All.ToArray(), AdoptOnHost);
        }

        if (manager.Authenticator is { } authenticator)
        {
            manager.Guard(_ => authenticator.OnClientAuthenticate(Connection));
        }
        else
        {
            Accept(Connection);
        }
    }

    public void OnReceived(ILink link, ArraySegment<byte> packet) => Router.Receive(Connection, packet);

    public void OnClosed(ILink? link) => Connection.MarkClosed();

    private static void OnPong(NetConnection connection, NetReader reader)
    {
        // This is the client's own clock reading, echoed by the server, so both ends of the round
        // trip are measured on one clock.
        var sentAt = reader.ReadDouble();
        var serverTime = reader.ReadDouble();
        reader.ExpectEnd();
        NetTime.AddSample(sentAt, serverTime);
    }

    private void PingIfDue()
    {
        var now = manager.Peer.Clock.Now;
        if (now < nextPing || Connection.IsLocal || Connection.Link is null)
        {
            return;
        }

        // The interval counts from the actual sending, so a late frame causes no burst: a ping
        // sent at 10.3 allows the next from 12.3.
        nextPing = now + PingInterval;
        using var ping = NetWriter.Rent();
        ping.WriteUInt16(MessageId.Ping);
        ping.WriteDouble(now);
        Connection.SendRaw(ping.Written);
    }
}
