using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Emberholt.Net.Transports;
using LiteNetLib.Utils;

namespace Emberholt.Game.Tests.Robustness;

/// <summary>
/// The real transport, with a relay before the server that delays every datagram, loses some and damages some.
/// </summary>
/// <param name="damage">The share of datagrams, either way, in which one bit is flipped.</param>
internal sealed class BadLine(TimeSpan delay, double loss, double damage = 0) : ITransport, IDisposable
{
    /// <summary>The checksum that ends every datagram, and the number in front of every packet.</summary>
    private const int ChecksumBytes = 4;
    private const int NumberBytes = 4;

    private readonly UdpTransport udp = new() { Port = 0 };
    private readonly Socket front = Bind();
    private readonly Dictionary<EndPoint, Socket> backs = [];
    private readonly Queue<(long Sent, Socket Via, EndPoint To, byte[] Bytes)> underWay = new();
    private readonly Random random = Chance.Seeded("loss");
    private readonly byte[] buffer = new byte[ushort.MaxValue];
    private Thread? relay;
    private volatile bool disposed;
    private volatile Tuple<byte[], bool>? numberToDamage;

    /// <summary>Nothing gets through, in either direction.</summary>
    public bool IsCut { get; set; }

    public int Lost { get; private set; }

    public int Damaged { get; private set; }

    /// <summary>
    /// Damages the number of the next packet to the server that holds these bytes, which are the first of its content,
    /// in the first datagram that carries it.
    /// </summary>
    /// <param name="unseen">The checksum is made to fit again, as if the damage had come before it was sent.</param>
    public void DamageNumberOf(byte[] content, bool unseen) => numberToDamage = new(content, unseen);

    public IEndpoint Listen(ILinkEvents events)
    {
        var endpoint = udp.Listen(events);
        relay = new Thread(Relay) { IsBackground = true };
        relay.Start();
        return endpoint;
    }

    public IEndpoint Connect(string address, ILinkEvents events) => udp.Connect($"{front.LocalEndPoint}", events);

    public void Dispose()
    {
        disposed = true;
        relay?.Join();
        foreach (var socket in backs.Values.Append(front))
        {
            socket.Dispose();
        }
    }

    private static Socket Bind()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    private void Relay()
    {
        var server = new IPEndPoint(IPAddress.Loopback, udp.ListeningPort);
        while (!disposed)
        {
            while (Receive(front) is var (client, bytes))
            {
                DamageNumber(bytes);
                Post(backs.TryGetValue(client, out var back) ? back : backs[client] = Bind(), server, bytes);
            }

            foreach (var (client, back) in backs)
            {
                while (Receive(back) is var (_, bytes))
                {
                    Post(front, client, bytes);
                }
            }

            while (underWay.TryPeek(out var next) && Stopwatch.GetElapsedTime(next.Sent) >= delay)
            {
                underWay.Dequeue().Via.SendTo(next.Bytes, next.To);
            }

            Thread.Sleep(1);
        }
    }

    private (EndPoint From, byte[] Bytes)? Receive(Socket socket)
    {
        try
        {
            EndPoint from = new IPEndPoint(IPAddress.Any, 0);
            var length = socket.Available == 0 ? 0 : socket.ReceiveFrom(buffer, ref from);
            return length == 0 ? null : (from, buffer[..length]);
        }
        catch (SocketException)
        {
            // Windows reports here that an earlier datagram found its port closed.
            return null;
        }
    }

    private void Post(Socket via, EndPoint to, byte[] bytes)
    {
        if (IsCut || random.NextDouble() < loss)
        {
            Lost++;
            return;
        }

        if (random.NextDouble() < damage)
        {
            Damaged++;
            bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
        }

        underWay.Enqueue((Stopwatch.GetTimestamp(), via, to, bytes));
    }

    /// <summary>Flips the number's highest bit, which makes it look like that of a packet long delivered.</summary>
    private void DamageNumber(byte[] datagram)
    {
        if (numberToDamage is not { } target
            || datagram.AsSpan().IndexOf(target.Item1) is not (>= NumberBytes and var at))
        {
            return;
        }

        numberToDamage = null;
        datagram[at - 1] ^= 0x80;
        if (target.Item2)
        {
            var checksum = datagram.AsSpan(datagram.Length - ChecksumBytes);
            BinaryPrimitives.WriteUInt32LittleEndian(
                checksum, CRC32C.Compute(datagram, 0, datagram.Length - ChecksumBytes));
        }
    }
}
