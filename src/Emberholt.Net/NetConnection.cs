using Emberholt.Net.Messages;
using Emberholt.Net.Transports;
using Emberholt.Net.Wire;

namespace Emberholt.Net;

/// <summary>
/// A server's connection to one client, or a client's to its server. A frame's messages leave as one packet.
/// </summary>
public sealed class NetConnection
{
    // A burst, such as entering the world, is cut into packets of about this size.
    private const int FullBatchBytes = 16 * 1024;

    // The frame's messages, each behind its length. Held here, and not in a writer, since a server with many clients
    // appends to every one of them for each message that all observers receive.
    private byte[] batch = new byte[256];
    private int batched;

    internal NetConnection(int id, bool isLocal)
    {
        Id = id;
        IsLocal = isLocal;
    }

    /// <summary>Counted from 1 on a server; 0 on a client.</summary>
    public int Id { get; }

    public string Address => Link?.Address ?? "";

    /// <summary>Whether it joins a host's own client to its server.</summary>
    public bool IsLocal { get; }

    /// <summary>False from the moment that either side disconnects; nothing is sent or received after that.</summary>
    public bool IsOpen { get; private set; } = true;

    public bool IsAuthenticated { get; internal set; }

    /// <summary>Whether the client has said that it is ready for the world.</summary>
    public bool IsReady { get; internal set; }

    /// <summary>The connection's player, while it is spawned.</summary>
    public NetIdentity? Player
    {
        get => field is { IsSpawned: true } ? field : null;
        internal set;
    }

    internal ILink? Link { get; set; }

    /// <summary>How much of what this connection gets wrong reaches the log.</summary>
    internal ProblemBudget Problems { get; } = new();

    /// <summary>On a server: when it opened, by the server's clock.</summary>
    internal double OpenedAt { get; init; }

    /// <summary>On a server: the frame of the last ping answered.</summary>
    internal long PongFrame { get; set; } = -1;

    internal bool IsInWorld => IsOpen && IsReady && Player is not null;

    public void Send<T>(T message)
        where T : INetMessage
    {
        using var writer = NetWriter.Rent();
        writer.WriteUInt16(MessageId.Of<T>());
        message.Write(writer);
        SendRaw(writer.Written);
    }

    /// <summary>Sends any bytes as one message, its id included.</summary>
    public void SendRaw(ReadOnlySpan<byte> message)
    {
        if (!IsOpen)
        {
            return;
        }

        var counted = NetWriter.PackedSize((uint)message.Length);
        var room = Room(counted + message.Length);
        NetWriter.Pack(room, (uint)message.Length);
        message.CopyTo(room[counted..]);
        Batched(counted + message.Length);
    }

    /// <summary>Puts a message behind its length, as <see cref="SendFramed"/> wants it.</summary>
    internal static void Frame(NetWriter framed, ReadOnlySpan<byte> message)
    {
        framed.Clear();
        framed.WriteUInt32((uint)message.Length);
        framed.WriteRaw(message);
    }

    /// <summary>The same as <see cref="SendRaw"/>, for a message that goes to many and is framed once for all.</summary>
    internal void SendFramed(ReadOnlySpan<byte> framed)
    {
        if (!IsOpen)
        {
            return;
        }

        framed.CopyTo(Room(framed.Length));
        Batched(framed.Length);
    }

    /// <summary>Sends any bytes as a packet of their own, without the framing of messages.</summary>
    public void SendPacket(ReadOnlySpan<byte> packet)
    {
        Flush();
        Link?.Send(packet);
    }

    /// <summary>Closes the connection after what was sent so far. The disconnect steps run in the next frame.</summary>
    public void Disconnect()
    {
        if (IsOpen)
        {
            Flush();
            IsOpen = false;
            Link?.Close();
        }
    }

    public override string ToString() => Id == 0 ? "the server" : $"connection {Id}";

    internal void SendSignal(ushort messageId)
    {
        using var writer = NetWriter.Rent();
        writer.WriteUInt16(messageId);
        SendRaw(writer.Written);
    }

    internal void MarkClosed() => IsOpen = false;

    internal void Flush()
    {
        if (IsOpen && Link is not null && batched > 0)
        {
            Link.Send(batch.AsSpan(0, batched));
            batched = 0;
        }
    }

    private Span<byte> Room(int size)
    {
        if (batched + size > batch.Length)
        {
            Array.Resize(ref batch, Math.Max(batched + size, batch.Length * 2));
        }

        return batch.AsSpan(batched);
    }

    private void Batched(int size)
    {
        batched += size;
        if (batched >= FullBatchBytes)
        {
            Flush();
        }
    }
}
