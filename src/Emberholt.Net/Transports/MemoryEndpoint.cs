/*
 * Passes packets between peers of one process through queues instead of a socket. Connecting makes
 * a pair of links, one homed at each endpoint, and a link sends by posting a parcel to the home of
 * its other half. Senders post from their own threads, but events are raised only inside Poll,
 * which moves parcels from the shared queue to a private one, where they wait out the delay.
 */
using System.Buffers;
using System.Collections.Concurrent;
using Emberholt.Engine.Scenes;

namespace Emberholt.Net.Transports;

/// <summary>
/// One peer's mailbox in a <see cref="MemoryTransport"/>. Other peers may post to it from their own threads.
/// </summary>
internal sealed class MemoryEndpoint(MemoryTransport transport, ILinkEvents events) : IEndpoint
{
    private readonly ConcurrentQueue<Parcel> posted = new();
    private readonly Queue<(Parcel Parcel, double Due)> underWay = new();
    private readonly ConcurrentDictionary<Link, bool> links = new();
    private volatile bool disposed;

    private enum Kind
    {
        Opened,
        Packet,
        Closed,
    }

    public bool IsDisposed => disposed;

    private ArrayPool<byte> Buffers => transport.Buffers;

    public void ConnectTo(MemoryEndpoint? server)
    {
        if (server is not { IsDisposed: false })
        {
            // Queued rather than raised here, so the failure reaches the caller from a later Poll,
            // after Connect has returned the endpoint.
            posted.Enqueue(new Parcel(Kind.Closed, null));
            return;
        }

        var near = new Link(this);
        var far = new Link(server) { Other = near };
        near.Other = far;
        // Both halves know each other by now, since the server may answer from its own thread once
        // the far one opens. The near one opens first, so its Opened parcel is queued ahead of
        // that answer.
        near.Open();
        far.Open();
    }

    public void Poll()
    {
        // Peers' clocks need not agree, so the delay counts from when this peer first sees a parcel.
        var now = Peer.Current.Clock.Now;
        while (posted.TryDequeue(out var parcel))
        {
            underWay.Enqueue((parcel, now + transport.Delay));
        }

        // Only the head is looked at, which keeps parcels in order. A handler may dispose the
        // endpoint, so that is checked before each one.
        while (!disposed && underWay.TryPeek(out var next) && next.Due <= now)
        {
            Deliver(underWay.Dequeue().Parcel);
        }
    }

    public void Flush()
    {
    }

    public void Dispose()
    {
        // Set first, so that the Closed parcels posted below to this endpoint are not delivered.
        disposed = true;
        foreach (var link in links.Keys)
        {
            link.Close();
        }
    }

    private void Deliver(Parcel parcel)
    {
        switch (parcel.Kind)
        {
            case Kind.Opened:
                events.OnOpened(parcel.Link!);
                break;
            case Kind.Packet:
                events.OnReceived(parcel.Link!, parcel.Bytes);
                Buffers.Return(parcel.Bytes.Array!);
                break;
            default:
                events.OnClosed(parcel.Link);
                break;
        }
    }

    private readonly record struct Parcel(Kind Kind, Link? Link, ArraySegment<byte> Bytes = default);

    private sealed class Link(MemoryEndpoint home) : ILink
    {
        // Whether it is among its endpoint's links, known without a look into the table for every packet.
        private volatile bool open;

        public Link Other { get; set; } = null!;

        public string Address => "memory";

        public void Open()
        {
            home.links[this] = true;
            open = true;
            Post(Kind.Opened);
        }

        public void Send(ReadOnlySpan<byte> packet)
        {
            if (open)
            {
                var copy = home.Buffers.Rent(packet.Length);
                packet.CopyTo(copy);
                // A rented array may be longer than asked, so the segment carries the true length.
                Other.Post(Kind.Packet, new ArraySegment<byte>(copy, 0, packet.Length));
            }
        }

        public void Close()
        {
            CloseThisEnd();
            Other.CloseThisEnd();
        }

        private void CloseThisEnd()
        {
            // Both sides may close at once; only the call that removes the link posts its Closed
            // parcel.
            if (home.links.TryRemove(this, out _))
            {
                open = false;
                Post(Kind.Closed);
            }
        }

        private void Post(Kind kind, ArraySegment<byte> bytes = default) =>
            home.posted.Enqueue(new Parcel(kind, this, bytes));
    }
}
