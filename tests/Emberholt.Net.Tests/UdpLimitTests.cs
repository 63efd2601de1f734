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

        // Packet 0 is lost, and its copy with it.
        Assert.True(order.Take(1, new byte[1000], isCopy: true));
        Assert.True(order.Take(2, new byte[1000], isCopy: true));
        Assert.True(order.Take(3, new byte[1000], isCopy: true));
        Assert.True(order.Take(3, new byte[1000]));
        Assert.True(order.Take(4, new byte[1000]));
        Assert.False(order.Take(5, new byte[1]));
        Assert.True(order.Take(0, new byte[10]));

        Assert.Equal([10, 1000, 1000, 1000, 1000], delivered);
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

    private sealed class Ends : ILinkEvents
    {
        public List<ILink> Links { get; } = [];

        public List<byte[]> Received { get; } = [];

        public void OnOpened(ILink link) => Links.Add(link);

        public void OnReceived(ILink link, ArraySegment<byte> packet) => Received.Add([.. packet]);

        public void OnClosed(ILink? link)
        {
        }
    }
}
