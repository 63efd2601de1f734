using System.Buffers.Binary;
using System.Net;
using Emberholt.Net.Wire;
using LiteNetLib;
using LiteNetLib.Layers;

namespace Emberholt.Game.Tests.LocalServer;

/// <summary>
/// A link to a server that follows none of the client's rules: it numbers its packets as it likes and fills them with
/// whatever it is given. It runs on its own socket, polled by whoever holds it.
/// </summary>
internal sealed class Stranger : IDisposable
{
    private readonly LiteNetManager socket;
    private readonly LiteNetPeer peer;
    private uint nextNumber;

    /// <param name="source">The address that it sends from, on this machine.</param>
    public Stranger(string address, IPAddress? source = null)
    {
        var listener = new EventBasedLiteNetListener();
        listener.PeerConnectedEvent += _ => IsOpen = true;
        listener.PeerDisconnectedEvent += (_, _) => (IsOpen, IsClosed) = (false, true);
        listener.NetworkReceiveEvent += (_, reader, _) => Count(reader.GetRemainingBytesSegment());
        socket = new LiteNetManager(listener, new Crc32cLayer()) { AutoRecycle = true, IPv6Enabled = false };
        socket.Start(source ?? IPAddress.Loopback, IPAddress.IPv6Any, 0);
        var colon = address.LastIndexOf(':');
        peer = socket.Connect(
            new IPEndPoint(IPAddress.Parse(address[..colon]), int.Parse(address[(colon + 1)..])), "Emberholt")!;
    }

    public bool IsOpen { get; private set; }

    /// <summary>Whether the server has said goodbye or closed it.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>The messages received, by their id.</summary>
    public Dictionary<ushort, int> Heard { get; } = [];

    /// <summary>Each message received: its id, and its bytes after the id.</summary>
    public event Action<ushort, NetReader>? Received;

    /// <summary>Whether the reliable channel has sent everything and heard it arrive.</summary>
    public bool IsDone => peer.GetPacketsCountInReliableQueue(false) == 0;

    public static ushort IdOf(string name) => (ushort)StableHash.Of(name);

    /// <summary>A login as a client sends it, for an account that the local server makes on first use.</summary>
    public static byte[] Login(string account) => Packet(1, new LoginMsg
    {
        idToken = $"the token of {account}",
        account = account,
        password = "",
        version = AppHost.EngineVersion,
    });

    /// <summary>A packet of the same message, as many times as asked.</summary>
    public static byte[] Packet<T>(int count, T message)
        where T : INetMessage
    {
        using var body = NetWriter.Rent();
        message.Write(body);
        return Packet(count, MessageId.Of<T>(), body.Written);
    }

    /// <summary>A packet of messages, each an id followed by its bytes.</summary>
    public static byte[] Packet(int count, ushort id, ReadOnlySpan<byte> body)
    {
        using var writer = NetWriter.Rent();
        for (var i = 0; i < count; i++)
        {
            writer.WriteUInt32((uint)(sizeof(ushort) + body.Length));
            writer.WriteUInt16(id);
            writer.WriteRaw(body);
        }

        return writer.ToArray();
    }

    /// <summary>Sends a packet under the next number, or under the one given.</summary>
    public void Send(byte[] packet, uint? number = null)
    {
        var numbered = new byte[sizeof(uint) + packet.Length];
        BinaryPrimitives.WriteUInt32LittleEndian(numbered, number ?? nextNumber++);
        packet.CopyTo(numbered, sizeof(uint));
        peer.Send(numbered, DeliveryMethod.ReliableUnordered);
    }

    public void Poll() => socket.PollEvents();

    public void Dispose() => socket.Stop();

    private void Count(ArraySegment<byte> numbered)
    {
        // The farewell: one zero byte behind the number.
        if (numbered.Count == sizeof(uint) + 1 && numbered[sizeof(uint)] == 0)
        {
            IsClosed = true;
            return;
        }

        var reader = new NetReader();
        reader.Reset(numbered[sizeof(uint)..]);
        var message = new NetReader();
        while (reader.Remaining > 0)
        {
            message.Reset(reader.ReadRaw(reader.ReadCount()));
            var id = message.ReadUInt16();
            Heard[id] = Heard.GetValueOrDefault(id) + 1;
            Received?.Invoke(id, message);
        }
    }
}
