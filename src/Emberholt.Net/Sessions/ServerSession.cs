/*
 * Runs the server: it listens on its endpoints, turns each opened link into a connection, routes
 * packets to handlers and spawns objects for their observers. Each endpoint reports through a
 * Door, which finds the connection by its link and knows whether the links are local. Receive
 * advances the frame, removes closed connections and polls; Send writes due changes and then
 * flushes. Connections is shared with Observation, which takes it as the default audience of an
 * object, so Open and Drop must keep it in step with connectionsByLink.
 */
using Emberholt.Engine.Scenes;
using Emberholt.Engine.Services;
using Emberholt.Net.Calls;
using Emberholt.Net.Messages;
using Emberholt.Net.Replication;
using Emberholt.Net.Transports;
using Emberholt.Net.Wire;

namespace Emberholt.Net.Sessions;

/// <summary>One run of a server, from its start to its stop.</summary>
internal sealed class ServerSession
{
    /// <summary>Seconds that a connection has to log in. A player needs one round trip.</summary>
    private const double LoginSeconds = 10;

    private readonly NetManager manager;
    private readonly List<IEndpoint> endpoints = [];
    private readonly Dictionary<ILink, NetConnection> connectionsByLink = [];
    private int lastConnectionId;
    private long frame;

    public ServerSession(NetManager manager)
    {
        this.manager = manager;
        Observation = new Observation(Connections);
        Router.Add(MessageId.Ping, nameof(MessageId.Ping), Admission.BeforeAuthentication, OnPing);
        Router.Add(MessageId.Ready, nameof(MessageId.Ready), Admission.AfterAuthentication, OnReady);
        Router.Add(MessageId.PlayerRequest, nameof(MessageId.PlayerRequest), Admission.AfterAuthentication, OnAsked);
        Router.Add(MessageId.Call, nameof(MessageId.Call), Admission.AfterAuthentication, CallMessage.ReceiveOnServer);
        endpoints.Add(manager.Transport.Listen(new Door(this, isLocal: false)));
    }

    public MessageRouter Router { get; } = new() { DropsStrangers = true };

    public List<NetConnection> Connections { get; } = [];

    public Observation Observation { get; }

    public UpdateQueue Updates { get; } = new();

    public bool IsStopping { get; set; }

    /// <summary>The way in for a host's own client.</summary>
    public ITransport OpenLocalTransport()
    {
        var transport = new MemoryTransport();
        endpoints.Add(transport.Listen(new Door(this, isLocal: true)));
        return transport;
    }

    public void Receive()
    {
        // The number rises before polling, so all pings handled in one poll carry the same frame
        // and OnPing can tell repeats.
        frame++;
        // Drop removes from Connections and runs game code, so the list is searched afresh each
        // time instead of being enumerated.
        while (Connections.Find(static connection => !connection.IsOpen) is { } closed)
        {
            Drop(closed);
        }

        CloseLateLogins();

        // An index loop tolerates endpoints being added or cleared by code that polling calls,
        // where a foreach would throw.
        for (var i = 0; i < endpoints.Count; i++)
        {
            endpoints[i].Poll();
        }
    }

    public void Send()
    {
        // Changes are written first so that they leave with this flush; connections are flushed
        // before the endpoints that carry them.
        Updates.SendDue(manager.Peer.Clock.Now);
        foreach (var connection in Connections)
        {
            connection.Flush();
        }

        foreach (var endpoint in endpoints)
        {
            endpoint.Flush();
        }
    }

    /// <summary>
    /// An authenticated connection is refused, so a repeated call does not run OnServerConnect
    /// again.
    /// </summary>
    public bool Accept(NetConnection connection)
    {
        // A link that the transport has no player's place for stays unaccepted.
        if (connection.IsAuthenticated || !connection.IsOpen || connection.Link?.Trust() == false)
        {
            return false;
        }

        connection.IsAuthenticated = true;
        manager.Guard(m => m.OnServerConnect(connection));
        return true;
    }

    public NetIdentity Spawn(SceneObject sceneObject, NetConnection? owner, bool isPlayer)
    {
        var identity = sceneObject.Require<NetIdentity>();
        // The check comes before any change, so a refused object has no id, scene or borrowed
        // observer set from this call.
        CheckSpawnable(identity, owner);
        Observation.LendObserverSet(identity);
        if (sceneObject.Scene is null)
        {
            Scene.Current.Add(sceneObject);
        }

        identity.Register(NetObjects.TakeNetId(), isPlayer);
        // The player is assigned before start code and the rebuild run, because a connection
        // without one is not in the world and would not be shown the object.
        if (isPlayer)
        {
            owner!.Player = identity;
        }

        identity.StartOnServer(owner);
        // The spawn message carries the full state, so changes made up to here need not be sent
        // again as updates.
        foreach (var component in identity.Components)
        {
            component.ClearDirty();
        }

        NetClient.Session?.AdoptOnHost(identity);
        // Start code may have despawned the object already, and then nobody must be shown it.
        if (identity.IsSpawned)
        {
            Observation.Rebuild(identity, initial: true);
        }

        if (isPlayer)
        {
            // The owner may have been ready and only lacking a player, so the rest of the world is
            // shown to it now. If it is not ready yet, Admit returns and OnReady calls it later.
            Observation.Admit(owner!);
        }

        return identity;
    }

    public void DropLocalConnection()
    {
        if (Connections.Find(static connection => connection.IsLocal) is { } local)
        {
            Drop(local);
        }
    }

    public void Stop()
    {
        foreach (var connection in Connections)
        {
            connection.Disconnect();
        }

        // Drop shortens the list itself, so the loop takes the last connection until none is left.
        while (Connections.Count > 0)
        {
            Drop(Connections[^1]);
        }

        NetObjects.DespawnAll();
        endpoints.ForEach(endpoint => endpoint.Dispose());
        endpoints.Clear();
        Updates.Clear();
    }

    private static void CheckSpawnable(NetIdentity identity, NetConnection? owner)
    {
        // The first matching arm gives the reason, and null lets the spawn proceed. An object with
        // a scene id passes the second arm without a template, and one with a template passes it
        // without a scene id.
        var problem = identity switch
        {
            { NetId: not 0 } or { Object.IsDestroyed: true } => "it has been spawned or destroyed already",
            { Object: { SceneId: 0, Template: null } } => "it comes neither from a template nor from the map",
            _ when owner is not null && !NetServer.Connections.Contains(owner) => "its owner has disconnected",
            _ => null,
        };

        if (problem is not null)
        {
            throw new InvalidOperationException($"'{identity.Object.Name}' cannot be spawned: {problem}.");
        }
    }

    private void CloseLateLogins()
    {
        // At time 25 the deadline is 15: a connection opened at 14.9 is closed, while one opened
        // at exactly 15 has until a later frame.
        var deadline = manager.Peer.Clock.Now - LoginSeconds;
        foreach (var connection in Connections)
        {
            if (connection.IsAuthenticated || connection.IsLocal || connection.OpenedAt >= deadline)
            {
                continue;
            }

            // A flood of links that never log in would otherwise be a flood of lines.
            if (Router.Lines.Admit(connection, out var note))
            {
                Log.Info($"Closed {connection}, which did not log in within {LoginSeconds} s.{note}");
            }

            connection.Disconnect();
        }
    }

    /// <summary>Answers once a frame at most, since each answer is larger than its question.</summary>
    private void OnPing(NetConnection connection, NetReader reader)
    {
        var sentAt = reader.ReadDouble();
        reader.ExpectEnd();
        if (connection.PongFrame == frame)
        {
            return;
        }

        connection.PongFrame = frame;

        using var pong = NetWriter.Rent();
        pong.WriteUInt16(MessageId.Pong);
        // The client's own time goes back unchanged, so that it can measure the round trip without
        // the two clocks agreeing.
        pong.WriteDouble(sentAt);
        pong.WriteDouble(NetTime.Now);
        connection.SendRaw(pong.Written);
    }

    private void OnReady(NetConnection connection, NetReader reader)
    {
        reader.ExpectEnd();
        // A repeated ready message is ignored, so the world is walked only for the first.
        if (!connection.IsReady)
        {
            connection.IsReady = true;
            Observation.Admit(connection);
        }
    }

    private void OnAsked(NetConnection connection, NetReader reader)
    {
        reader.ExpectEnd();
        // A request from a connection that already has a player is ignored.
        if (connection.Player is null)
        {
            manager.OnServerAddPlayer(connection);
        }
    }

    private void Open(ILink link, bool isLocal)
    {
        var opened = manager.Peer.Clock.Now;
        // Ids count up from 1; the client's end of a connection uses 0. ObserverSet relies on ids
        // not being negative, since it marks freed slots with negative numbers.
        var connection = new NetConnection(++lastConnectionId, isLocal) { Link = link, OpenedAt = opened };
        // The connection enters both collections before the authenticator or Accept runs, so code
        // called from there already finds it.
        connectionsByLink.Add(link, connection);
        Connections.Add(connection);
        if (manager.Authenticator is { } authenticator)
        {
            manager.Guard(_ => authenticator.OnServerAuthenticate(connection));
        }
        else
        {
            Accept(connection);
        }
    }

    /// <summary>
    /// Marks the connection closed and unlists it before OnServerDisconnect, so game code no longer
    /// finds it in Connections, though its objects still exist at that point. Afterwards it is
    /// removed from every observer set, and what it owned is despawned, from a copy because
    /// despawning changes the set of objects.
    /// </summary>
    private void Drop(NetConnection connection)
    {
        connection.MarkClosed();
        connectionsByLink.Remove(connection.Link!);
        Connections.Remove(connection);
        manager.Guard(m => m.OnServerDisconnect(connection));

        Observation.Dismiss(connection);
        foreach (var owned in NetObjects.All.Where(identity => identity.OwnerConnection == connection).ToArray())
        {
            owned.Despawn();
        }
    }

    private sealed class Door(ServerSession server, bool isLocal) : ILinkEvents
    {
        public void OnOpened(ILink link) => server.Open(link, isLocal);

        public void OnReceived(ILink link, ArraySegment<byte> packet)
        {
            // Packets from a link that has been dropped find no connection and are ignored.
            if (server.connectionsByLink.TryGetValue(link, out var connection))
            {
                server.Router.Receive(connection, packet);
            }
        }

        public void OnClosed(ILink? link)
        {
            // When Receive has dropped the connection first, its link is no longer listed, so a
            // late close does not drop it twice.
            if (link is not null && server.connectionsByLink.TryGetValue(link, out var connection))
            {
                server.Drop(connection);
            }
        }
    }
}
