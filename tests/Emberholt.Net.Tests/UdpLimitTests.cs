using System.Diagnostics;
using System.Net;
using Emberholt.Net.Transports;
using LiteNetLib;
using LiteNetLib.Layers;

namespace Emberholt.Net.Tests;

/// <summary>What the real transport lets through, between two sockets on this machine.</summary>
public sealed class UdpLimitTests : IDisposable
{
    private readonly UdpTransport udp = new() { Port = 0 };
    private readonly Ends server = new();
    private readonly Ends client = new();
    private readonly IEndpoint listening;
    private readonly IEndpoint connecting;

    public UdpLimitTests()
    {
        listening = udp.Listen(server);
        connecting = udp.Connect($"127.0.0.1:{udp.ListeningPort}", client);
        Run(() => server.Links.Count == 1 && client.Links.Count == 1);

        // Until then a link may send only a little.
        server.Links[0].Trust();
    }

    public void Dispose()
    {
        connecting.Dispose();
        listening.Dispose();
    }

    [Fact]
    public void The_largest_packet_passes_either_way_on_a_new_link()
    {
        server.Links[0].Send(Filled(UdpEndpoint.MaxPacketBytes, 1));
        client.Links[0].Send(Filled(UdpEndpoint.MaxPacketBytes, 2));
        Run(() => server.Received.Count == 1 && client.Received.Count == 1);

        Assert.Equal(Filled(UdpEndpoint.MaxPacketBytes, 2), server.Received[0]);
        Assert.Equal(Filled(UdpEndpoint.MaxPacketBytes, 1), client.Received[0]);

        // Its fragments are no longer counted as held once it is whole.
        Assert.Equal(0, ((UdpEndpoint)listening).HeldInFragments);
    }

    [Fact]
    public void A_larger_one_is_neither_sent_nor_taken()
    {
        Assert.Throws<TooBigPacketException>(() => client.Links[0].Send(new byte[2 * UdpEndpoint.MaxPacketBytes]));

        // A sender of the library's own limits gets it out, in fragments that are dropped as they come.
        var listener = new EventBasedLiteNetListener();
        var raw = new LiteNetManager(listener, new Crc32cLayer()) { IPv6Enabled = false };
        raw.Start(IPAddress.Loopback, IPAddress.IPv6Any, 0);
        try
        {
            var peer = raw.Connect(new IPEndPoint(IPAddress.Loopback, udp.ListeningPort), "Emberholt")!;
            Run(() => server.Links.Count == 2, raw);
            server.Links[1].Trust();
            peer.Send(new byte[2 * UdpEndpoint.MaxPacketBytes], DeliveryMethod.ReliableUnordered);
            Run(() => peer.GetPacketsCountInReliableQueue(false) == 0, raw);
            // Its number comes again, and now the packet arrives.
            peer.Send([0, 0, 0, 0, 1, 2, 3], DeliveryMethod.ReliableUnordered);
            Run(() => server.Received.Count > 0, raw);
            Assert.Equal([1, 2, 3], Assert.Single(server.Received));
        }
        finally
        {
            raw.Stop();
        }
    }

    [Fact]
    public void Spare_copies_fill_only_half_of_what_may_wait_and_never_end_the_link()
    {
        List<int> delivered = [];
        var order = new PacketOrder(packet => delivered.Add(packet.Count)) { MaxEarlyBytes = 4000 };

        // Packet 0 is lost, and its copy with it. Of the copies that follow, two fill half, and the rest are let go.
        for (uint number = 1; number <= 4; number++)
        {
            Assert.True(order.Take(number, new byte[1000], isCopy: true));
        }

        // So the reliable packets still find room in the other half.
        Assert.True(order.Take(5, new byte[1000]));
        Assert.True(order.Take(6, new byte[1000]));
        Assert.False(order.Take(7, new byte[1]));
        Assert.True(order.Take(0, new byte[10]));
        Assert.True(order.Take(3, new byte[1000]));
        Assert.True(order.Take(4, new byte[1000]));

        Assert.Equal([10, 1000, 1000, 1000, 1000, 1000, 1000], delivered);
    }

    [Fact]
    public void A_login_finds_no_place_when_the_server_is_full_and_one_when_a_player_has_left()
    {
        using var small = new Server(maxLinks: 3);
        for (var n = 0; n < 5; n++)
        {
            small.Connect(new IPAddress([127, 0, 2, (byte)(1 + n)]));
        }

        Run(() => small.Ends.Links.Count == 5, small);

        // All logged in at once, after the requests were let in.
        Assert.Equal([true, true, true, false, false], small.Ends.Links.Select(link => link.Trust()));
        small.Ends.Links[0].Close();
        Run(() => small.Ends.Closed.Count == 1, small);
        Assert.True(small.Ends.Links[3].Trust());
        Assert.False(small.Ends.Links[4].Trust());
    }

    [Fact]
    public void One_address_holds_only_a_few_places()
    {
        using var roomy = new Server(maxLinks: 100);
        var home = new IPAddress([127, 0, 3, 1]);
        var trusted = 0;
        for (var round = 0; round < 3; round++)
        {
            // Four at a time, since those that have not logged in may be no more from one address.
            var opened = roomy.Ends.Links.Count;
            for (var i = 0; i < 4; i++)
            {
                roomy.Connect(home);
            }

            Run(() => roomy.Ends.Links.Count == opened + 4, roomy);
            trusted += roomy.Ends.Links.Skip(opened).Count(link => link.Trust());
        }

        Assert.Equal(UdpTransport.PlayersPerAddress, trusted);
        roomy.Connect(new IPAddress([127, 0, 3, 2]));
        Run(() => roomy.Ends.Links.Count == 13, roomy);
        Assert.True(roomy.Ends.Links[^1].Trust());
    }

    private static byte[] Filled(int length, byte value) => Enumerable.Repeat(value, length).ToArray();

    private void Run(Func<bool> done, LiteNetManager? other = null)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "Waited in vain.");
            listening.Poll();
            connecting.Poll();
            other?.PollEvents();
            listening.Flush();
            connecting.Flush();
            Thread.Sleep(1);
        }
    }

    private void Run(Func<bool> done, Server other)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "Waited in vain.");
            other.Poll();
            Thread.Sleep(1);
        }
    }

    /// <summary>A server of its own, and clients of it from the addresses given.</summary>
    private sealed class Server(int maxLinks) : IDisposable
    {
        private readonly UdpTransport udp = new() { Port = 0, MaxLinks = maxLinks };
        private readonly List<LiteNetManager> clients = [];
        private IEndpoint? listening;

        public Ends Ends { get; } = new();

        /// <summary>A client of the library's own, from the address given.</summary>
        public LiteNetManager Connect(IPAddress source)
        {
            listening ??= udp.Listen(Ends);
            var raw = new LiteNetManager(new EventBasedLiteNetListener(), new Crc32cLayer()) { IPv6Enabled = false };
            raw.Start(source, IPAddress.IPv6Any, 0);
            raw.Connect(new IPEndPoint(IPAddress.Loopback, udp.ListeningPort), "Emberholt");
            clients.Add(raw);
            return raw;
        }

        public void Poll()
        {
            listening?.Poll();
            listening?.Flush();
            clients.ForEach(client => client.PollEvents());
        }

        public void Dispose()
        {
            clients.ForEach(client => client.Stop());
            listening?.Dispose();
        }
    }

    private sealed class Ends : ILinkEvents
    {
        public List<ILink> Links { get; } = [];

        public List<ILink> Closed { get; } = [];

        public List<byte[]> Received { get; } = [];

        public void OnOpened(ILink link) => Links.Add(link);

        public void OnReceived(ILink link, ArraySegment<byte> packet) => Received.Add([.. packet]);

        public void OnClosed(ILink? link)
        {
            if (link is not null)
            {
                Closed.Add(link);
            }
        }
    }
}
