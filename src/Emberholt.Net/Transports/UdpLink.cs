using System.Buffers.Binary;
using System.Net;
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
    /// <summary>The bytes of the number in front of every packet.</summary>
    public const int NumberBytes = sizeof(uint);

    /// <summary>Below this round trip a repair is too quick to be felt.</summary>
    private const int SlowLineMilliseconds = 40;

    /// <summary>
    /// What may wait for an earlier packet from a client that has not logged in. Until then it sends only its login and
    /// a ping now and then.
    /// </summary>
    private const int StrangerEarlyPackets = 16;
    private const int StrangerEarlyBytes = 16 * 1024;

    /// <summary>
    /// What may wait for an earlier packet on any other link, in bytes. The reliable channel has at most 64 datagrams
    /// under way, of 1,024 bytes (92 KB even at the library's largest datagram), and only those can arrive ahead of a
    /// lost one. The spare copies of small packets get the other half (see <see cref="PacketOrder.Take"/>).
    /// </summary>
    private const int EarlyBytes = 256 * 1024;

    /// <summary>
    /// How long a link may wait for a missing packet, in milliseconds, or for <see cref="MaxMissingRoundTrips"/> round
    /// trips where those take longer. The reliable channel repairs a loss within a few round trips, and the client
    /// pings every 2 s, so a packet that is still missing then will never come: the library has taken it in a form
    /// that the order could not place, and will not send it again.
    /// </summary>
    public const int MaxMissingMilliseconds = 5000;
    private const int MaxMissingRoundTrips = 10;

    private readonly UdpEndpoint home;
    private readonly LiteNetPeer peer;
    private readonly PacketOrder order;
    private uint nextNumber;
    private bool isClosing;
    private bool isAbandoned;

    /// <param name="isStranger">A server's link to a client, which is kept short until it logs in.</param>
    public UdpLink(UdpEndpoint home, LiteNetPeer peer, bool isStranger)
    {
        this.home = home;
        this.peer = peer;
        order = new PacketOrder(Deliver) { MaxEarlyBytes = EarlyBytes };
        if (isStranger)
        {
            order.MaxEarly = StrangerEarlyPackets;
            order.MaxEarlyBytes = StrangerEarlyBytes;
        }

        Address = $"{peer.Address}:{peer.Port}";
        EndPoint = new IPEndPoint(peer.Address, peer.Port);
    }

    public string Address { get; }

    public IPAddress Source => peer.Address;

    /// <summary>Where the other side sends from.</summary>
    public IPEndPoint EndPoint { get; }

    /// <summary>What the other side has sent, in bytes, datagrams and their headers included.</summary>
    public long ReceivedBytes => peer.Statistics.BytesReceived;

    /// <summary>Its place in its server's list of links that have not logged in, while it is there.</summary>
    public LinkedListNode<UdpLink>? AsStranger { get; set; }

    /// <summary>Whether it holds one of its server's players' slots.</summary>
    public bool IsPlayer { get; set; }

    /// <summary>
    /// How many packets have arrived whole in fragments and wait to be delivered, by the count of the server's
    /// <see cref="FragmentLedger"/>. A field, so that its thread and the main loop can count it atomically.
    /// </summary>
    public int FinishedFragments;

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
        if (!isClosing)
        {
            isClosing = true;
            Send(Farewell);
            home.DisconnectLater(peer);
        }
    }

    /// <summary>
    /// Ends it in the next frame, for a peer that has broken the rules: the library would otherwise go on holding what
    /// it sends. Its farewell goes unreliably, if none went before.
    /// </summary>
    public void Abandon()
    {
        if (isAbandoned)
        {
            return;
        }

        isAbandoned = true;
        if (!isClosing)
        {
            isClosing = true;
            using var numbered = NetWriter.Rent();
            numbered.WriteFixedInt32((int)nextNumber++);
            numbered.WriteRaw(Farewell);
            peer.Send(numbered.Written, DeliveryMethod.Unreliable);
            home.MarkSent();
        }

        home.EndNextFrame(peer);
    }

    public bool Trust()
    {
        if (!home.Admit(this))
        {
            return false;
        }

        order.MaxEarly = PacketOrder.Window;
        order.MaxEarlyBytes = EarlyBytes;
        return true;
    }

    /// <param name="isCopy">Whether it came by the unreliable way, as the spare copy of a small packet.</param>
    public void Receive(ArraySegment<byte> numbered, bool isCopy)
    {
        if (numbered.Count < NumberBytes)
        {
            return;
        }

        if (!order.Take(BinaryPrimitives.ReadUInt32LittleEndian(numbered), numbered[NumberBytes..], isCopy)
            || Environment.TickCount64 - order.MissingSince
                > Math.Max(MaxMissingMilliseconds, MaxMissingRoundTrips * peer.RoundTripTime))
        {
            Abandon();
        }
    }

    private void Deliver(ArraySegment<byte> packet)
    {
        if (Farewell.SequenceEqual(packet))
        {
            home.End(peer);
        }
        else
        {
            home.Deliver(this, packet);
        }
    }
}
