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
    private const byte Small = 2;
    private const byte Disconnect = 8;
    private const byte Merged = 13;
    private const byte Fragmented = 0x80;
    private const byte ConnectionBits = 0x60;

    /// <summary>Where a request to connect carries its time, after its kind and the protocol's number.</summary>
    private const int ConnectionTimeAt = 5;

    private static readonly ushort Welcome = Stranger.IdOf(nameof(LoginSuccessMsg));

    // Every datagram ends in the checksum of the rest.
    private const int ChecksumBytes = 4;

    private readonly IPEndPoint server;
    private readonly byte[] request = Capture();
    private readonly List<Socket> sockets = [];
    private readonly HashSet<Socket> closed = [];
    private readonly HashSet<Socket> welcomed = [];
    private readonly Dictionary<Socket, ushort> nextSequence = [];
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
            SendFragments(socket, packets);
        });
    }

    /// <summary>
    /// Opens a link from each source and logs it in with an account of its own, in one datagram of the reliable channel
    /// that is never acknowledged in turn. The account's name is the prefix and the source's place in the list.
    /// </summary>
    public void LogIn(string account)
    {
        for (var i = 0; i < sockets.Count; i++)
        {
            sockets[i].SendTo(request, server);
        }

        Thread.Sleep(100);
        for (var i = 0; i < sockets.Count; i++)
        {
            var login = Stranger.Login($"{account}_{i}");
            var datagram = new byte[4 + sizeof(uint) + login.Length + ChecksumBytes];
            datagram[0] = (byte)(Channeled | (request[0] & ConnectionBits));
            login.CopyTo(datagram, 4 + sizeof(uint));
            Seal(datagram);
            sockets[i].SendTo(datagram, server);
            nextSequence[sockets[i]] = 1;
        }
    }

    /// <summary>
    /// Follows each login with fragments of packets that it never finishes, as <see cref="SendUnfinished"/> does.
    /// </summary>
    /// <remarks>
    /// It sends in turns, at about 40 MB a second, since a socket's queue overflows under more; and it sends everything
    /// twice, so that a lost datagram, which would hold up all that follow it, comes again.
    /// </remarks>
    public void HoardFragments(int packets)
    {
        var datagram = new byte[1024];
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < packets * 64; i++)
            {
                foreach (var socket in sockets)
                {
                    WriteFragment(datagram, nextSequence.GetValueOrDefault(socket) + i, i);
                    socket.SendTo(datagram, server);
                }

                Thread.Sleep(sockets.Count / 40);
            }
        }
    }

    /// <summary>How many of the sources have been told that their login has been accepted, by what has arrived so far.</summary>
    public int CountWelcomed()
    {
        Drain();
        return welcomed.Count;
    }

    /// <summary>How many of the sources have been told that their link is closed, by what has arrived so far.</summary>
    public int CountClosed()
    {
        Drain();
        return closed.Count;
    }

    private void SendFragments(Socket socket, int packets)
    {
        var datagram = new byte[1024];
        for (var i = 0; i < packets * 64; i++)
        {
            WriteFragment(datagram, nextSequence.GetValueOrDefault(socket) + i, i);
            socket.SendTo(datagram, server);
            Thread.Sleep(i % 16 == 0 ? 1 : 0);
        }
    }

    /// <summary>The ith fragment of 64 of a packet of 65, under the sequence number given.</summary>
    private void WriteFragment(byte[] datagram, int sequence, int i)
    {
        datagram[0] = (byte)(Fragmented | Channeled | (request[0] & ConnectionBits));
        BitConverter.TryWriteBytes(datagram.AsSpan(1), (ushort)sequence);
        BitConverter.TryWriteBytes(datagram.AsSpan(4), (ushort)(1 + (i / 64)));
        BitConverter.TryWriteBytes(datagram.AsSpan(6), (ushort)(i % 64));
        BitConverter.TryWriteBytes(datagram.AsSpan(8), (ushort)65);
        Seal(datagram);
    }

    private void Drain()
    {
        var buffer = new byte[2048];
        foreach (var socket in sockets)
        {
            while (socket.Available > 0)
            {
                var datagram = buffer.AsSpan(0, socket.Receive(buffer) - ChecksumBytes);
                if (IsFarewell(datagram))
                {
                    closed.Add(socket);
                }

                if (IsWelcome(datagram))
                {
                    welcomed.Add(socket);
                }
            }
        }
    }

    /// <summary>
    /// A packet that begins with the acceptance of a login: the library sends a small reliable one behind its length, in a
    /// datagram of the channel's header and such packets.
    /// </summary>
    private static bool IsWelcome(ReadOnlySpan<byte> datagram)
    {
        if ((datagram[0] & PropertyBits) != Small)
        {
            return false;
        }

        for (var at = 4; at + sizeof(ushort) <= datagram.Length;)
        {
            var length = BitConverter.ToUInt16(datagram[at..]);
            at += sizeof(ushort);
            var packet = datagram.Slice(at, Math.Min(length, datagram.Length - at));
            if (packet.Length >= sizeof(uint) + 3 && packet[sizeof(uint)] == sizeof(ushort)
                && BitConverter.ToUInt16(packet[(sizeof(uint) + 1)..]) == Welcome)
            {
                return true;
            }

            at += length;
        }

        return false;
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
    /// <param name="fresh">Whether each is a new request, as of a client that has started anew, and so a new link.</param>
    public void Flood(int perSecond, bool fresh = false)
    {
        flood = new Thread(() => Send(perSecond, fresh)) { IsBackground = true };
        flood.Start();
    }

    public void Dispose()
    {
        stopping = true;
        flood?.Join();
        sockets.ForEach(socket => socket.Dispose());
    }

    private void Send(int perSecond, bool fresh)
    {
        var started = Environment.TickCount64;
        var copy = request.ToArray();
        var time = BitConverter.ToInt64(request, ConnectionTimeAt);
        for (long sent = 0; !stopping; sent++)
        {
            if (fresh)
            {
                // A later time of connecting than the link's own replaces it.
                BitConverter.TryWriteBytes(copy.AsSpan(ConnectionTimeAt), time + sent);
                Seal(copy);
            }

            sockets[(int)(sent % sockets.Count)].SendTo(copy, server);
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
