using System.Buffers.Binary;
using Emberholt.Net.Wire;
using LiteNetLib;

namespace Emberholt.Net.Transports;

/// <summary>
/// A link of a <see cref="UdpEndpoint"/>. The reliable channel takes two round trips to notice a loss, and all that
/// follows must wait for the repair. So over a slow line each small packet is echoed once, unreliably, a frame later.
/// Packets are numbered, and whichever copy comes first counts.
/// </summary>
internal sealed class UdpLink : ILink
{
    /// <summary>Below this round trip a repair is too quick to be felt.</summary>
    private const int SlowLineMilliseconds = 40;
    private const int NumberBytes = sizeof(uint);

    private readonly UdpEndpoint home;
    private readonly LiteNetPeer peer;
    private readonly PacketOrder order;
    private uint nextNumber;

    public UdpLink(UdpEndpoint home, LiteNetPeer peer)
    {
        this.home = home;
        this.peer = peer;
        order = new PacketOrder(Deliver);
        Address = $"{peer.Address}:{peer.Port}";
    }

    public string Address { get; }

    /// <summary>
    /// Disconnecting throws away what is still queued. So a closing side sends this last, which is no valid packet,
    /// and the other side disconnects on reading it.
    /// </summary>
    private static ReadOnlySpan<byte> Farewell => [0];

    public void Send(ReadOnlySpan<byte> packet)
    {
        using var numbered = NetWriter.Rent();
        numbered.WriteFixedInt32((int)nextNumber++);
        numbered.WriteRaw(packet);
        peer.Send(numbered.Written, DeliveryMethod.ReliableUnordered);
        home.MarkSent();
        if (peer.RoundTripTime >= SlowLineMilliseconds
            && numbered.Length <= peer.GetMaxSinglePacketSize(DeliveryMethod.Unreliable))
        {
            home.EchoNextFrame(peer, numbered.ToArray());
        }
    }

    public void Close()
    {
        Send(Farewell);
        home.DisconnectLater(peer);
    }

    public void Receive(ArraySegment<byte> numbered)
    {
        if (numbered.Count >= NumberBytes)
        {
            order.Take(BinaryPrimitives.ReadUInt32LittleEndian(numbered), numbered[NumberBytes..]);
        }
    }

    private void Deliver(ArraySegment<byte> packet)
    {
        if (Farewell.SequenceEqual(packet))
        {
            peer.Disconnect();
        }
        else
        {
            home.Deliver(this, packet);
        }
    }
}
