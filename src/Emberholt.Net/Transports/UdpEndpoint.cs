using System.Net;
using Emberholt.Engine.Services;
using LiteNetLib;
using LiteNetLib.Layers;

namespace Emberholt.Net.Transports;

/// <summary>One socket of a <see cref="UdpTransport"/>, with its links.</summary>
internal sealed class UdpEndpoint : IEndpoint
{
    private const string ConnectionKey = "Emberholt";
    private const int LingerMilliseconds = 2000;
    private const int DrainMilliseconds = 100;

    /// <summary>The most players that a server holds: links that have logged in.</summary>
    public const int DefaultMaxLinks = 500;

    /// <summary>
    /// The largest packet that a link takes, in bytes. The largest that the game sends is a server's burst: a batch is cut
    /// after the message that takes it past 16 KB, and one message holds at most a string of 32 KB and a few fields. The
    /// largest seen in the tests and benchmarks is 17.5 KB, with no message over 5 KB; a client's are a few hundred bytes.
    /// </summary>
    public const int MaxPacketBytes = 64 * 1024;

    /// <summary>
    /// What a fragment of a larger packet carries, in bytes: a link's datagrams stay at the library's first size of 1,024,
    /// as it looks for no larger ones, and the checksum takes 4 of them, the channel's header 4 and the fragment's 6.
    /// </summary>
    private const int FragmentBytes = 1024 - 4 - 4 - 6;

    /// <summary>
    /// The library drops every fragment of a packet that it would cut into more than this, on arrival and before it holds
    /// any of them; and it refuses to send such a packet.
    /// </summary>
    private const int MaxFragments = (UdpLink.NumberBytes + MaxPacketBytes + FragmentBytes - 1) / FragmentBytes;

    /// <summary>
    /// The most links that have not logged in yet, apart from the players' slots. When they are all taken, the oldest
    /// gives way to a newcomer: a player needs only a round trip or two to log in, while a link from a forged address
    /// would wait out its timeout. So there are as many as a flood of 20,000 requests a second brings in 50 ms: a player's
    /// login arrives within that on most lines, and is read before the requests that came with it (see
    /// <see cref="Poll"/>).
    /// </summary>
    private const int MaxStrangers = 1000;

    /// <summary>The most links that have not logged in yet from one address, so that no sender crowds out the others.</summary>
    private const int MaxStrangersPerAddress = 4;

    /// <summary>
    /// What a link may send before it logs in, in bytes, datagrams and their headers included: a login and a ping now
    /// and then take a few hundred. The library holds fragments of up to 64 unfinished packets for each link, 6 MB of
    /// datagrams at the most, and nothing else stops a sender that never finishes one.
    /// </summary>
    private const long MaxStrangerBytes = 64 * 1024;

    /// <summary>
    /// What a link's unfinished packets may hold, in bytes as <see cref="FragmentLedger"/> counts them: before it logs in
    /// a login in a few fragments, and then the largest packet with room to spare. The reliable channel's window of 64
    /// datagrams keeps an honest sender within one packet of 65 fragments, 71 KB as counted.
    /// </summary>
    private const int StrangerFragmentBytes = 16 * 1024;
    private const int PlayerFragmentBytes = 192 * 1024;

    /// <summary>What all links together may hold unfinished, in bytes; a link whose fragment finds it full is ended.</summary>
    private const long MaxFragmentBytes = 32L << 20;

    private readonly ILinkEvents events;
    private readonly int maxLinks;
    private readonly LiteNetManager socket;
    private readonly Queue<(LiteNetPeer Peer, long Deadline)> closing = new();
    private readonly List<LiteNetPeer> ending = [];
    private readonly Queue<(LiteNetPeer Peer, byte[] Packet, long Frame)> echoes = new();
    private readonly StrangerList strangers = new();
    private readonly AddressTally playersByAddress = new();
    private readonly List<LiteConnectionRequest> requests = [];
    private readonly FragmentLedger? ledger;
    private int players;
    private long frame;
    private Task<IPEndPoint>? resolving;
    private bool listening;
    private bool polling;
    private bool hasSent;
    private bool disposed;

    static UdpEndpoint() => NetDebug.Logger = new Silence();

    /// <param name="maxLinks">A server's most players; a client's endpoint has none.</param>
    public UdpEndpoint(ILinkEvents events, TimeSpan timeout, int? maxLinks = null)
    {
        this.events = events;
        this.maxLinks = maxLinks ?? 0;
        // Every datagram carries a checksum, and a damaged one is dropped, to be sent again like a lost one. Without it
        // the reliable channel would take and acknowledge a packet whose number was damaged on the way.
        var checksum = new Crc32cLayer();
        if (maxLinks is not null)
        {
            ledger = new FragmentLedger(checksum) { MaxParts = MaxFragments, MaxHeld = MaxFragmentBytes };
        }

        var listener = new EventBasedLiteNetListener();
        listener.ConnectionRequestEvent += OnRequest;
        listener.PeerConnectedEvent += OnConnected;
        listener.NetworkReceiveEvent += OnReceived;
        listener.PeerDisconnectedEvent += (peer, _) => OnDisconnected(peer);
        socket = new LiteNetManager(listener, (PacketLayerBase?)ledger ?? checksum)
        {
            AutoRecycle = true,
            IPv6Enabled = false,
            DisconnectTimeout = (int)timeout.TotalMilliseconds,
            MaxFragmentsCount = MaxFragments,
            EnableStatistics = true,
        };
    }

    public int LocalPort => socket.LocalPort;

    /// <summary>What the links hold in unfinished packets, in bytes as counted before the library reads them.</summary>
    public long HeldInFragments => ledger?.Held ?? 0;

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
            End(closing.Dequeue().Peer);
        }

        foreach (var peer in ending)
        {
            End(peer);
        }

        ending.Clear();

        if (disposed || !socket.IsRunning)
        {
            return;
        }

        // A login that has come is read before the requests that came with it, so that none of them pushes it out.
        polling = true;
        socket.PollEvents();
        polling = false;
        AnswerRequests();
        DropTalkativeStrangers();
        DropHoarders();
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

    public void EndNextFrame(LiteNetPeer peer) => ending.Add(peer);

    /// <summary>
    /// Ends a link at once. A server forgets it there and then: the library's polite way keeps a link that is being
    /// closed for as long as the other side goes on sending, and goes on holding what it sends. A closing server has
    /// said farewell already (see <see cref="UdpLink.Close"/> and <see cref="UdpLink.Abandon"/>).
    /// </summary>
    public void End(LiteNetPeer peer)
    {
        if (listening)
        {
            socket.DisconnectPeerForce(peer);
        }
        else
        {
            peer.Disconnect();
        }
    }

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

    /// <summary>
    /// A server's link has logged in: it moves from the strangers to the players' slots, while the server and its address
    /// have one free.
    /// </summary>
    /// <returns>Whether it has a player's slot now.</returns>
    public bool Admit(UdpLink link)
    {
        if (link.IsPlayer)
        {
            return true;
        }

        if (link.AsStranger is null || players >= maxLinks
            || playersByAddress.From(link.Source) >= UdpTransport.PlayersPerAddress)
        {
            return false;
        }

        strangers.Remove(link);
        link.IsPlayer = true;
        players++;
        playersByAddress.Add(link.Source);
        ledger?.Allow(link, PlayerFragmentBytes);
        return true;
    }

    private void OnRequest(LiteConnectionRequest request) => requests.Add(request);

    /// <summary>
    /// A link counts from the moment that it is accepted, which takes no answer from the other side. So a request is
    /// admitted while a player's slot is free, and joins the strangers.
    /// </summary>
    private void AnswerRequests()
    {
        foreach (var request in requests)
        {
            Answer(request);
        }

        requests.Clear();
    }

    private void Answer(LiteConnectionRequest request)
    {
        if (!listening || disposed || players >= maxLinks
            || strangers.From(request.RemoteEndPoint.Address) >= MaxStrangersPerAddress)
        {
            request.Reject();
            return;
        }

        if (request.AcceptIfKey(ConnectionKey) is not { Tag: null } peer)
        {
            return;
        }

        var link = new UdpLink(this, peer, isStranger: true);
        peer.Tag = link;
        strangers.Add(link);
        ledger?.Open(link, StrangerFragmentBytes);
        if (strangers.Count > MaxStrangers && strangers.Oldest is { } oldest)
        {
            strangers.Remove(oldest);
            oldest.Abandon();
        }
    }

    private void DropHoarders()
    {
        while (ledger is not null && ledger.Overrun.TryDequeue(out var link))
        {
            strangers.Remove(link);
            link.Abandon();
        }
    }

    private void DropTalkativeStrangers()
    {
        for (var node = strangers.First; node is not null;)
        {
            var link = node.Value;
            node = node.Next;
            if (link.ReceivedBytes > MaxStrangerBytes)
            {
                strangers.Remove(link);
                link.Abandon();
            }
        }
    }

    private void OnConnected(LiteNetPeer peer)
    {
        if (disposed)
        {
            return;
        }

        if (peer.Tag is not UdpLink link)
        {
            link = new UdpLink(this, peer, isStranger: false);
            peer.Tag = link;
        }

        events.OnOpened(link);
    }

    private void OnReceived(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod method)
    {
        if (!disposed && peer.Tag is UdpLink link)
        {
            var numbered = new ArraySegment<byte>(reader.RawData, reader.Position, reader.AvailableBytes);
            ledger?.Delivered(link, numbered.Count);
            link.Receive(numbered, isCopy: method == DeliveryMethod.Unreliable);
        }
    }

    private void OnDisconnected(LiteNetPeer peer)
    {
        if (peer.Tag is UdpLink link)
        {
            ledger?.Close(link);
            if (!strangers.Remove(link) && link.IsPlayer)
            {
                link.IsPlayer = false;
                players--;
                playersByAddress.Remove(link.Source);
            }
        }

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
