using System.Collections.Concurrent;
using System.Net;
using System.Runtime.InteropServices;
using LiteNetLib.Layers;

namespace Emberholt.Net.Transports;

/// <summary>
/// Keeps account, before the library reads a datagram, of what each link's unfinished packets hold: the library keeps
/// every fragment until its packet is whole, and shows nothing of them. A fragment that would take its link or the whole
/// server past its share is dropped there, and its link is marked to be ended. It runs on the library's receiving thread;
/// the main loop opens, trusts and closes the accounts, and settles them as whole packets arrive. It reads a datagram
/// once the checksum's layer, which it wraps, has found it whole.
/// </summary>
internal sealed class FragmentLedger(PacketLayerBase checksum) : PacketLayerBase(checksum.ExtraPacketSizeForLayer)
{
    // The library's first byte: the kind of datagram in the low five bits, and whether it is a fragment in the high one.
    private const byte KindBits = 0x1F;
    private const byte Channeled = 1;
    private const byte Merged = 13;
    private const byte Fragment = 0x80;

    /// <summary>A fragment's header: kind, sequence, channel, then the packet's id, the part and the count of parts.</summary>
    private const int HeaderBytes = 10;

    /// <summary>
    /// What the library spends on each fragment that it holds and on each unfinished packet besides the bytes, so that
    /// empty fragments cost something too.
    /// </summary>
    private const int FragmentCost = 64;
    private const int PacketCost = 64;

    /// <summary>
    /// How many times its share of unfinished bytes a link may have in packets that are whole and wait for the main
    /// loop: 3 MB for a player. The library acknowledges fragments as they come, so a sender goes on while a slow frame
    /// has yet to read what it finished; and a packet that the library never finished, since it dropped a part that was
    /// counted here, stays here until its link closes.
    /// </summary>
    private const int FinishedShare = 16;

    private readonly Lock gate = new();
    private readonly Dictionary<IPEndPoint, Account> accounts = new(new SamePlace());
    private long held;

    /// <summary>The most fragments that a packet may come in; the library drops one of more.</summary>
    public required int MaxParts { get; init; }

    /// <summary>What all links together may hold unfinished, in bytes.</summary>
    public required long MaxHeld { get; init; }

    /// <summary>Links whose fragments broke their share, to be ended by the main loop.</summary>
    public ConcurrentQueue<UdpLink> Overrun { get; } = new();

    /// <summary>What is held in all, in bytes as counted here.</summary>
    public long Held
    {
        get
        {
            lock (gate)
            {
                return held;
            }
        }
    }

    public void Open(UdpLink link, int maxBytes)
    {
        lock (gate)
        {
            // A client that starts anew from the same place replaces its link before the old one has closed.
            if (accounts.Remove(link.EndPoint, out var replaced))
            {
                held -= replaced.Bytes + replaced.Finished;
            }

            accounts[link.EndPoint] = new Account(link) { MaxBytes = maxBytes };
        }
    }

    public void Allow(UdpLink link, int maxBytes)
    {
        lock (gate)
        {
            if (accounts.TryGetValue(link.EndPoint, out var account))
            {
                account.MaxBytes = maxBytes;
            }
        }
    }

    public void Close(UdpLink link)
    {
        lock (gate)
        {
            if (accounts.Remove(link.EndPoint, out var account) && account.Link == link)
            {
                held -= account.Bytes + account.Finished;
            }
            else if (account is not null)
            {
                // A newer link from the same place had taken it over.
                accounts[link.EndPoint] = account;
            }
        }
    }

    /// <summary>
    /// A packet has arrived whole. When it came in fragments, they are no longer held: the account of a finished packet
    /// of its length is settled. One that the library never finished, since it dropped a part, stays counted.
    /// </summary>
    public void Delivered(UdpLink link, int length)
    {
        if (Volatile.Read(ref link.FinishedFragments) == 0)
        {
            return;
        }

        lock (gate)
        {
            if (accounts.TryGetValue(link.EndPoint, out var account) && account.Link == link)
            {
                account.Settle(length, ref held);
            }
        }
    }

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
    {
        checksum.ProcessInboundPacket(ref endPoint, ref data, ref length);
        if (length <= 0)
        {
            return;
        }

        var datagram = data.AsSpan(0, length);
        if (!HasFragment(datagram))
        {
            return;
        }

        lock (gate)
        {
            if (!accounts.TryGetValue(endPoint, out var account) || !Take(account, datagram))
            {
                length = 0;
            }
        }
    }

    public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length) =>
        checksum.ProcessOutBoundPacket(ref endPoint, ref data, ref offset, ref length);

    private static bool HasFragment(ReadOnlySpan<byte> datagram)
    {
        if (datagram.IsEmpty)
        {
            return false;
        }

        if ((datagram[0] & KindBits) != Merged)
        {
            return (datagram[0] & Fragment) != 0;
        }

        for (var at = 1; at + sizeof(ushort) <= datagram.Length;)
        {
            var size = BitConverter.ToUInt16(datagram[at..]);
            at += sizeof(ushort);
            if (size > 0 && at < datagram.Length && (datagram[at] & Fragment) != 0)
            {
                return true;
            }

            at += size;
        }

        return false;
    }

    /// <returns>False when the datagram must not reach the library.</returns>
    private bool Take(Account account, ReadOnlySpan<byte> datagram)
    {
        if ((datagram[0] & KindBits) != Merged)
        {
            return TakeOne(account, datagram);
        }

        for (var at = 1; at + sizeof(ushort) <= datagram.Length;)
        {
            var size = BitConverter.ToUInt16(datagram[at..]);
            at += sizeof(ushort);
            var packet = datagram.Slice(at, Math.Min(size, datagram.Length - at));
            if (!packet.IsEmpty && (packet[0] & Fragment) != 0 && !TakeOne(account, packet))
            {
                return false;
            }

            at += size;
        }

        return true;
    }

    private bool TakeOne(Account account, ReadOnlySpan<byte> fragment)
    {
        if (account.IsOverrun)
        {
            return false;
        }

        // Of any other kind, or too short to be one, the library does not keep it as a fragment; it is counted all the same.
        var (id, part, parts) = (fragment[0] & KindBits) == Channeled && fragment.Length >= HeaderBytes
            ? (BitConverter.ToUInt16(fragment[4..]), BitConverter.ToUInt16(fragment[6..]), BitConverter.ToUInt16(fragment[8..]))
            : ((ushort)0, (ushort)0, (ushort)0);

        // The library drops such a packet's fragments as they come, and acknowledges them, so that its sender goes on.
        if (parts > MaxParts)
        {
            return true;
        }

        var cost = fragment.Length + FragmentCost;
        if (account.Bytes + cost + PacketCost > account.MaxBytes || account.Finished > FinishedShare * account.MaxBytes
            || held + cost + PacketCost > MaxHeld)
        {
            account.IsOverrun = true;
            Overrun.Enqueue(account.Link);
            return false;
        }

        if (parts == 0 || part >= parts)
        {
            account.Bytes += cost;
            held += cost;
            return true;
        }

        var added = account.Add(id, part, parts, fragment.Length - HeaderBytes, cost);
        if (added < 0)
        {
            return false;
        }

        held += added;
        return true;
    }

    /// <summary>What one link holds unfinished.</summary>
    private sealed class Account(UdpLink link)
    {
        private readonly Dictionary<ushort, Packet> packets = [];

        public UdpLink Link { get; } = link;

        public int MaxBytes { get; set; }

        /// <summary>What its unfinished packets hold, in bytes as counted.</summary>
        public long Bytes { get; set; }

        /// <summary>What its finished packets hold until they are delivered, in bytes as counted.</summary>
        public long Finished { get; set; }

        public bool IsOverrun { get; set; }

        /// <returns>The bytes newly counted, or -1 for a part that contradicts the ones before it.</returns>
        public int Add(ushort id, ushort part, ushort parts, int payload, int cost)
        {
            ref var packet = ref CollectionsMarshal.GetValueRefOrAddDefault(packets, id, out var known);
            if (known && packet.Parts != parts)
            {
                return -1;
            }

            var bit = UInt128.One << part;
            if ((packet.Seen & bit) != 0)
            {
                // A copy of one counted already: the library keeps only the first.
                return 0;
            }

            var added = known ? cost : cost + PacketCost;
            packet.Parts = parts;
            packet.Seen |= bit;
            packet.Arrived++;
            packet.Payload += payload;
            packet.Cost += added;
            Bytes += added;
            if (packet.Arrived == parts)
            {
                Bytes -= packet.Cost;
                Finished += packet.Cost;
                Interlocked.Increment(ref Link.FinishedFragments);
            }

            return added;
        }

        /// <summary>Lets go of a finished packet of the length given, if there is one.</summary>
        public void Settle(int length, ref long held)
        {
            foreach (var (id, packet) in packets)
            {
                if (packet.Arrived == packet.Parts && packet.Payload == length)
                {
                    packets.Remove(id);
                    Finished -= packet.Cost;
                    held -= packet.Cost;
                    Interlocked.Decrement(ref Link.FinishedFragments);
                    return;
                }
            }
        }
    }

    /// <summary>
    /// Compares places by address and port: the library hands a layer its link itself as the place, which compares
    /// otherwise.
    /// </summary>
    private sealed class SamePlace : IEqualityComparer<IPEndPoint>
    {
        public bool Equals(IPEndPoint? x, IPEndPoint? y) => x?.Port == y?.Port && Equals(x?.Address, y?.Address);

        public int GetHashCode(IPEndPoint place) => HashCode.Combine(place.Address, place.Port);
    }

    private struct Packet
    {
        public UInt128 Seen;
        public int Parts;
        public int Arrived;
        public int Payload;
        public int Cost;
    }
}
