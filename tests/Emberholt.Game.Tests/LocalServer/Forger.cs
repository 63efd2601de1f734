using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using LiteNetLib.Layers;
using LiteNetLib.Utils;

namespace Emberholt.Game.Tests.LocalServer;

/// <summary>
/// Sends one captured request to connect from many source addresses, as a sender that forges them would, and never
/// answers what comes back. It can also follow the request with datagrams of its own making.
/// </summary>
internal sealed class Forger : IDisposable
{
    // The library's first byte: the kind of datagram in the low five bits, and whether it is a fragment in the high one.
    private const byte PropertyBits = 0x1F;
    private const byte Unreliable = 0;
    private const byte Channeled = 1;
    private const byte Disconnect = 8;
    private const byte Merged = 13;
    private const byte Fragmented = 0x80;

    // Every datagram ends in the checksum of the rest.
    private const int ChecksumBytes = 4;

    private readonly IPEndPoint server;
    private readonly byte[] request = Capture();
    private readonly List<Socket> sockets = [];
    private readonly HashSet<Socket> closed = [];
    private Thread? flood;
    private volatile bool stopping;

    public Forger(string address, IEnumerable<IPEndPoint> sources)
    {
        var colon = address.LastIndexOf(':');
        server = new IPEndPoint(IPAddress.Parse(address[..colon]), int.Parse(address[(colon + 1)..]));
        foreach (var source in sources)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            socket.Bind(source);
            sockets.Add(socket);
        }
    }

    /// <summary>The nth of the addresses 127.0.x.y on this machine from 127.0.1.1 on, apart from the honest clients'.</summary>
    public static IPAddress Address(int n) => new([127, 0, (byte)(1 + (n / 250)), (byte)(1 + (n % 250))]);

    /// <summary>
    /// Sends the request once from each source, and then fragments of packets that it never finishes, each just within
    /// what a link takes: 64 fragments, under its own numbers, of a packet of 65.
    /// </summary>
    public void SendUnfinished(int packets)
    {
        Parallel.ForEach(sockets, socket =>
        {
            socket.SendTo(request, server);
            Thread.Sleep(100);
            var datagram = new byte[1024];
            datagram[0] = Fragmented | Channeled;
            for (var sequence = 0; sequence < packets * 64; sequence++)
            {
                BitConverter.TryWriteBytes(datagram.AsSpan(1), (ushort)sequence);
                BitConverter.TryWriteBytes(datagram.AsSpan(4), (ushort)(1 + (sequence / 64)));
                BitConverter.TryWriteBytes(datagram.AsSpan(6), (ushort)(sequence % 64));
                BitConverter.TryWriteBytes(datagram.AsSpan(8), (ushort)65);
                Seal(datagram);
                socket.SendTo(datagram, server);
                Thread.Sleep(sequence % 16 == 0 ? 1 : 0);
            }
        });
    }

    /// <summary>How many of the sources have been told that their link is closed, by what has arrived so far.</summary>
    public int CountClosed()
    {
        var buffer = new byte[2048];
        foreach (var socket in sockets.Where(socket => !closed.Contains(socket)))
        {
            while (socket.Available > 0)
            {
                if (IsFarewell(buffer.AsSpan(0, socket.Receive(buffer) - ChecksumBytes)))
                {
                    closed.Add(socket);
                }
            }
        }

        return closed.Count;
    }

    private static void Seal(byte[] datagram) => BinaryPrimitives.WriteUInt32LittleEndian(
        datagram.AsSpan(datagram.Length - ChecksumBytes), CRC32C.Compute(datagram, 0, datagram.Length - ChecksumBytes));

    /// <summary>
    /// The library's goodbye, or the server's: a numbered packet of one zero byte, reliable or not, alone or among
    /// others in a datagram.
    /// </summary>
    private static bool IsFarewell(ReadOnlySpan<byte> datagram)
    {
        switch (datagram[0] & PropertyBits)
        {
            case Disconnect:
                return true;
            case Unreliable:
                return datagram.Length == 1 + sizeof(uint) + 1 && datagram[^1] == 0;
            case Channeled:
                return datagram.Length == 4 + sizeof(uint) + 1 && datagram[^1] == 0;
            case Merged:
                for (var at = 1; at + sizeof(ushort) < datagram.Length;)
                {
                    var length = BitConverter.ToUInt16(datagram[at..]);
                    at += sizeof(ushort);
                    if (length == 0 || at + length > datagram.Length || IsFarewell(datagram.Slice(at, length)))
                    {
                        return length > 0 && at + length <= datagram.Length;
                    }

                    at += length;
                }

                return false;
            default:
                return false;
        }
    }

    /// <summary>Sends it from each source in turn, at about the rate given, until disposed.</summary>
    public void Flood(int perSecond)
    {
        flood = new Thread(() => Send(perSecond)) { IsBackground = true };
        flood.Start();
    }

    public void Dispose()
    {
        stopping = true;
        flood?.Join();
        sockets.ForEach(socket => socket.Dispose());
    }

    private void Send(int perSecond)
    {
        var started = Environment.TickCount64;
        for (long sent = 0; !stopping; sent++)
        {
            sockets[(int)(sent % sockets.Count)].SendTo(request, server);
            while (!stopping && sent * 1000 / perSecond > Environment.TickCount64 - started)
            {
                Thread.Sleep(1);
            }
        }
    }

    /// <summary>The first datagram of a link, caught by a socket that only listens.</summary>
    private static byte[] Capture()
    {
        using var trap = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp) { ReceiveTimeout = 5000 };
        trap.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var client = new LiteNetManager(new EventBasedLiteNetListener(), new Crc32cLayer()) { IPv6Enabled = false };
        client.Start(IPAddress.Loopback, IPAddress.IPv6Any, 0);
        try
        {
            client.Connect((IPEndPoint)trap.LocalEndPoint!, "Emberholt");
            var buffer = new byte[2048];
            return buffer[..trap.Receive(buffer)];
        }
        finally
        {
            client.Stop();
        }
    }
}
