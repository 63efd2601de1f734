using System.Net;
using Emberholt.Engine.Services;
using LiteNetLib;

namespace Emberholt.Net.Transports;

/// <summary>One socket of a <see cref="UdpTransport"/>, with its links.</summary>
internal sealed class UdpEndpoint : IEndpoint
{
    private const string ConnectionKey = "Emberholt";
    private const int LingerMilliseconds = 2000;
    private const int DrainMilliseconds = 100;

    /// <summary>The most links that a server holds, logged in or not.</summary>
    public const int DefaultMaxLinks = 500;

    private readonly ILinkEvents events;
    private readonly int maxLinks;
    private readonly LiteNetManager socket;
    private readonly Queue<(LiteNetPeer Peer, long Deadline)> closing = new();
    private readonly Queue<(LiteNetPeer Peer, byte[] Packet, long Frame)> echoes = new();
    private long frame;
    private Task<IPEndPoint>? resolving;
    private bool listening;
    private bool polling;
    private bool hasSent;
    private bool disposed;

    static UdpEndpoint() => NetDebug.Logger = new Silence();

    public UdpEndpoint(ILinkEvents events, TimeSpan timeout, int maxLinks = DefaultMaxLinks)
    {
        this.events = events;
        this.maxLinks = maxLinks;
        var listener = new EventBasedLiteNetListener();
        listener.ConnectionRequestEvent += OnRequest;
        listener.PeerConnectedEvent += OnConnected;
        listener.NetworkReceiveEvent += (peer, reader, _) => OnReceived(peer, reader);
        listener.PeerDisconnectedEvent += (peer, _) => OnDisconnected(peer);
        socket = new LiteNetManager(listener)
        {
            AutoRecycle = true,
            IPv6Enabled = false,
            DisconnectTimeout = (int)timeout.TotalMilliseconds,
        };
    }

    public int LocalPort => socket.LocalPort;

    public bool TryListen(IPAddress address, int port) => listening = socket.Start(address, IPAddress.IPv6Any, port);

    public void ConnectTo(Task<IPEndPoint> server) => resolving = server;

    public void Poll()
    {
        if (resolving is { IsCompleted: true } resolved)
        {
            resolving = null;
            Dial(resolved);
        }

        while (closing.TryPeek(out var next) && next.Deadline <= Environment.TickCount64)
        {
            closing.Dequeue().Peer.Disconnect();
        }

        if (disposed || !socket.IsRunning)
        {
            return;
        }

        polling = true;
        socket.PollEvents();
        polling = false;
        if (disposed)
        {
            Stop();
        }
    }

    public void Flush()
    {
        while (!disposed && echoes.TryPeek(out var echo) && echo.Frame < frame)
        {
            echoes.Dequeue().Peer.Send(echo.Packet, DeliveryMethod.Unreliable);
            hasSent = true;
        }

        frame++;
        if (hasSent && !disposed)
        {
            hasSent = false;
            socket.TriggerUpdate();
        }
    }

    public void Dispose()
    {
        disposed = true;
        if (!polling)
        {
            Stop();
        }
    }

    public void MarkSent() => hasSent = true;

    public void EchoNextFrame(LiteNetPeer peer, byte[] packet) => echoes.Enqueue((peer, packet, frame));

    public void DisconnectLater(LiteNetPeer peer) => closing.Enqueue((peer, Environment.TickCount64 + LingerMilliseconds));

    public void Deliver(UdpLink link, ArraySegment<byte> packet)
    {
        if (!disposed)
        {
            events.OnReceived(link, packet);
        }
    }

    private void Stop()
    {
        if (!socket.IsRunning)
        {
            return;
        }

        var peers = new List<LiteNetPeer>();
        socket.GetConnectedPeers(peers);
        socket.TriggerUpdate();
        SpinWait.SpinUntil(() => peers.TrueForAll(p => p.GetPacketsCountInReliableQueue(false) == 0), DrainMilliseconds);
        socket.Stop(true);
    }

    private void Dial(Task<IPEndPoint> server)
    {
        if (server.IsCompletedSuccessfully && socket.Start() && socket.Connect(server.Result, ConnectionKey) is not null)
        {
            return;
        }

        Log.Warning($"Cannot reach the server: {server.Exception?.InnerException?.Message ?? "no socket"}");
        events.OnClosed(null);
    }

    private void OnRequest(LiteConnectionRequest request)
    {
        if (listening && !disposed && socket.ConnectedPeersCount < maxLinks)
        {
            request.AcceptIfKey(ConnectionKey);
        }
        else
        {
            request.Reject();
        }
    }

    private void OnConnected(LiteNetPeer peer)
    {
        if (!disposed)
        {
            var link = new UdpLink(this, peer, isStranger: listening);
            peer.Tag = link;
            events.OnOpened(link);
        }
    }

    private void OnReceived(LiteNetPeer peer, NetPacketReader reader)
    {
        if (!disposed && peer.Tag is UdpLink link)
        {
            link.Receive(new ArraySegment<byte>(reader.RawData, reader.Position, reader.AvailableBytes));
        }
    }

    private void OnDisconnected(LiteNetPeer peer)
    {
        if (!disposed)
        {
            events.OnClosed(peer.Tag as UdpLink);
        }
    }

    /// <summary>
    /// The library would print to the console from its own threads; failures reach us as events and results.
    /// </summary>
    private sealed class Silence : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args)
        {
        }
    }
}
