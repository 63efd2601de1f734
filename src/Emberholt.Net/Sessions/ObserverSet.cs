using System.Collections;

namespace Emberholt.Net.Sessions;

/// <summary>
/// The connections that observe one object. The server walks them for every message that all of them receive, and
/// asks whether one of them is among them at every rebuild, so they are kept dense: the connections by slot, and
/// beside them their ids, which are searched without reaching a connection.
/// </summary>
/// <remarks>
/// They come out in the order of a hash set that was given the same additions and removals: by slot, where an
/// addition takes the slot last freed, else a new one at the end. What is sent to each observer in turn, and what game
/// code finds among them, therefore stays as it was.
/// </remarks>
internal sealed class ObserverSet : IReadOnlyCollection<NetConnection>
{
    private const int FirstCapacity = 4;
    private const int None = -1;

    private NetConnection?[] slots = [];

    // The id of the connection in each slot. A freed slot holds instead the next one freed before it, encoded below
    // zero, so that the freed slots make a stack without an array of their own.
    private int[] ids = [];

    // The slot freed last, or none.
    private int lastFreed = None;

    // Slots up to here have been used.
    private int end;

    public int Count { get; private set; }

    /// <summary>The identity whose observers these are; it is told whether there are any at each change.</summary>
    public NetIdentity? Owner { get; set; }

    public bool Contains(NetConnection connection) => SlotOf(connection) >= 0;

    /// <returns>False when it is among them already.</returns>
    public bool Add(NetConnection connection)
    {
        if (Contains(connection))
        {
            return false;
        }

        int slot;
        if (lastFreed != None)
        {
            slot = lastFreed;
            lastFreed = FreedBefore(ids[slot]);
        }
        else
        {
            if (end == slots.Length)
            {
                Grow();
            }

            slot = end++;
        }

        slots[slot] = connection;
        ids[slot] = connection.Id;
        Count++;
        Owner?.HasObservers = true;
        return true;
    }

    /// <summary>Frees the connection's slot; an enumeration under way passes over it.</summary>
    public bool Remove(NetConnection connection)
    {
        var slot = SlotOf(connection);
        if (slot < 0)
        {
            return false;
        }

        slots[slot] = null;
        ids[slot] = FreedMark(lastFreed);
        lastFreed = slot;
        Count--;
        Owner?.HasObservers = Count > 0;
        return true;
    }

    public void Clear()
    {
        Array.Clear(slots, 0, end);
        Array.Clear(ids, 0, end);
        end = 0;
        lastFreed = None;
        Count = 0;
        Owner?.HasObservers = false;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<NetConnection> IEnumerable<NetConnection>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // None is -1 and every slot 0 or more, so the marks run from -1 down, below every connection's id.
    private static int FreedMark(int before) => -2 - before;

    private static int FreedBefore(int mark) => -2 - mark;

    private int SlotOf(NetConnection connection)
    {
        // Ids are unique among a server's connections; the slot is checked all the same.
        var used = ids.AsSpan(0, end);
        for (var from = 0; from < used.Length; from++)
        {
            var found = used[from..].IndexOf(connection.Id);
            if (found < 0)
            {
                return -1;
            }

            from += found;
            if (slots[from] == connection)
            {
                return from;
            }
        }

        return -1;
    }

    private void Grow()
    {
        var capacity = Math.Max(FirstCapacity, slots.Length * 2);
        Array.Resize(ref slots, capacity);
        Array.Resize(ref ids, capacity);
    }

    public struct Enumerator(ObserverSet set) : IEnumerator<NetConnection>
    {
        private int next;

        public NetConnection Current { get; private set; } = null!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (next < set.end)
            {
                if (set.slots[next++] is { } connection)
                {
                    Current = connection;
                    return true;
                }
            }

            return false;
        }

        public void Reset()
        {
            next = 0;
            Current = null!;
        }

        public readonly void Dispose()
        {
        }
    }
}
