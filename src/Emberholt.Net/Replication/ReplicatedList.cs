/*
 * Keeps a list in step by sending its changes, each tied to a position, so both sides must perform
 * them in the same order. A change made in code is checked, recorded in pending if observers need
 * it, performed, and then told to listeners by Make. Received changes are parsed into incoming and
 * checked against the length the list will have when their turn comes; ApplyIncoming performs them
 * later. Both ways share Perform, which also keeps Version and Revised up to date.
 */
using System.Collections;
using Emberholt.Net.Wire;

namespace Emberholt.Net.Replication;

/// <summary>Tells of a change just made. An item that the operation does not have is the default value.</summary>
public delegate void ListChanged<in T>(ListOperation operation, int index, T oldItem, T newItem);

/// <summary>A list that the server changes and clients follow. A subclass says how one item travels.</summary>
public abstract class ReplicatedList<T> : ReplicatedCollection, IReadOnlyList<T>
{
    private readonly List<T> items = [];
    private readonly List<Change> pending = [];
    private readonly List<Change> incoming = [];
    /// <summary>
    /// The length the list will have once the changes in incoming are performed. Indexes are
    /// checked against it, because items does not change during parsing.
    /// </summary>
    private int countAfterIncoming;

    /// <summary>Raised after each change, on the server and on clients; a full state raises nothing.</summary>
    public event ListChanged<T>? Changed;

    /// <summary>Raised whenever <see cref="Version"/> rises: after each change, and after a full state.</summary>
    public event Action? Revised;

    public int Count => items.Count;

    /// <summary>Rises with every change, a full state included.</summary>
    internal long Version { get; private set; }

    private protected override int PendingCount => pending.Count;

    public T this[int index]
    {
        get => items[index];
        set
        {
            // An equal value makes no change, no record and no event. An index out of range
            // already throws here, at the read of the old item.
            if (!EqualityComparer<T>.Default.Equals(items[index], value))
            {
                Make(new Change(ListOperation.OP_SET, index, value));
            }
        }
    }

    /// <summary>
    /// The index is given for listeners only. It is not sent, since the reader works it out from
    /// its own count.
    /// </summary>
    public void Add(T item) => Make(new Change(ListOperation.OP_ADD, Count, item));

    public void Insert(int index, T item) => Make(new Change(ListOperation.OP_INSERT, index, item));

    public void RemoveAt(int index) => Make(new Change(ListOperation.OP_REMOVEAT, index, default!));

    public void Clear() => Make(new Change(ListOperation.OP_CLEAR, 0, default!));

    /// <summary>Makes room for this many items, and for the changes that adding them and clearing the list make.</summary>
    public void Reserve(int count)
    {
        // The count is the total to hold, not a number on top of the present items.
        items.EnsureCapacity(count);
        pending.EnsureCapacity(count + 1);
    }

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        if (index >= 0)
        {
            RemoveAt(index);
        }

        return index >= 0;
    }

    public bool Contains(T item) => items.Contains(item);

    public int IndexOf(T item) => items.IndexOf(item);

    public int FindIndex(Predicate<T> match) => items.FindIndex(match);

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected abstract void WriteItem(NetWriter writer, T item);

    protected abstract T ReadItem(NetReader reader);

    internal override void ClearPending() => pending.Clear();

    internal override void Reset()
    {
        // Version rises even if the list was empty. A full state of 3 items raises it by 4, once
        // here and once for each item, so a handler of Revised also sees the list empty and partly
        // filled.
        items.Clear();
        Version++;
        Revised?.Invoke();
    }

    private protected override void WriteContents(NetWriter writer)
    {
        writer.WriteUInt32((uint)Count);
        foreach (var item in items)
        {
            WriteItem(writer, item);
        }
    }

    private protected override void WritePending(NetWriter writer, int index)
    {
        // The order of operation, index and item, and the two tests for what is present, must
        // match ReadChange.
        var change = pending[index];
        writer.WriteByte((byte)change.Operation);
        if (HasIndex(change.Operation))
        {
            writer.WriteUInt32((uint)change.Index);
        }

        if (HasItem(change.Operation))
        {
            WriteItem(writer, change.Item);
        }
    }

    private protected override void BeginRead()
    {
        incoming.Clear();
        countAfterIncoming = Count;
    }

    private protected override void ReadContents(NetReader reader)
    {
        var count = reader.ReadCount();
        for (var i = 0; i < count; i++)
        {
            // The position serves as the index because Apply empties the list before these
            // additions are performed.
            incoming.Add(new Change(ListOperation.OP_ADD, i, ReadItem(reader)));
        }
    }

    private protected override void ReadChange(NetReader reader, bool isNew)
    {
        var operation = (ListOperation)reader.ReadByte();
        if (operation > ListOperation.OP_DIRTY)
        {
            throw new WireException($"unknown list operation {operation}");
        }

        // Index and item are read even if the change is then dropped, so that the reader stands at
        // the next change.
        var index = HasIndex(operation) ? (int)reader.ReadUInt32() : 0;
        var item = HasItem(operation) ? ReadItem(reader) : default!;
        // A change that is not new is already part of the list, so it must not move
        // countAfterIncoming either.
        if (!isNew || operation is ListOperation.OP_REMOVE or ListOperation.OP_DIRTY)
        {
            return;
        }

        // An addition carries no index and takes the end of the list as it will be then. With 3
        // items, two additions get indexes 3 and 4.
        var change = new Change(operation, operation == ListOperation.OP_ADD ? countAfterIncoming : index, item);
        if (!change.Fits(countAfterIncoming))
        {
            throw new WireException($"index {index} is outside a list of {countAfterIncoming}");
        }

        incoming.Add(change);
        // With 3 items, an addition makes this 4, so a following removal at index 3 fits and
        // brings it back to 3. Checked against the present list, that removal would be refused.
        countAfterIncoming = operation switch
        {
            ListOperation.OP_CLEAR => 0,
            ListOperation.OP_REMOVEAT => countAfterIncoming - 1,
            ListOperation.OP_SET => countAfterIncoming,
            _ => countAfterIncoming + 1,
        };
    }

    private protected override void ApplyIncoming(bool full)
    {
        foreach (var change in incoming)
        {
            var oldItem = Perform(change);
            if (full)
            {
                continue;
            }

            // A handler that throws is reported, and the remaining changes are still performed;
            // stopping here would leave the list out of step with the server. In Make, the
            // exception reaches the caller instead.
            try
            {
                Changed?.Invoke(change.Operation, change.Index, oldItem, change.Item);
            }
            catch (Exception failure)
            {
                Holder!.ReportFailure($"{GetType().Name}.{nameof(Changed)}", failure);
            }
        }

        incoming.Clear();
    }

    private static bool HasIndex(ListOperation operation) =>
        operation is ListOperation.OP_INSERT or ListOperation.OP_REMOVEAT or ListOperation.OP_SET;

    private static bool HasItem(ListOperation operation) =>
        operation is ListOperation.OP_ADD or ListOperation.OP_INSERT or ListOperation.OP_SET;

    private void Make(Change change)
    {
        // The check comes before BeginChange, so an index that does not fit is never recorded for
        // observers.
        if (!change.Fits(Count))
        {
            throw new ArgumentOutOfRangeException("index", change.Index, $"The list holds {Count} items.");
        }

        if (BeginChange())
        {
            pending.Add(change);
        }

        var oldItem = Perform(change);
        // Listeners run last, when the change is both recorded and performed, so a change they
        // make themselves is recorded after this one.
        Changed?.Invoke(change.Operation, change.Index, oldItem, change.Item);
    }

    private T Perform(Change change)
    {
        Version++;
        // The old item must be fetched before the switch overwrites or removes it. Clearing has no
        // single old item and gives the default.
        var oldItem = change.NeedsOldItem ? items[change.Index] : default!;
        switch (change.Operation)
        {
            case ListOperation.OP_CLEAR:
                items.Clear();
                break;
            case ListOperation.OP_REMOVEAT:
                items.RemoveAt(change.Index);
                break;
            case ListOperation.OP_SET:
                items[change.Index] = change.Item;
                break;
            // Adding and inserting are one case, since an addition's index equals the count and
            // inserting there appends.
            default:
                items.Insert(change.Index, change.Item);
                break;
        }

        Revised?.Invoke();
        return oldItem;
    }

    private readonly record struct Change(ListOperation Operation, int Index, T Item)
    {
        public bool NeedsOldItem => Operation is ListOperation.OP_REMOVEAT or ListOperation.OP_SET;

        /// <summary>
        /// Removing and setting need an existing item, while inserting may also go right after the
        /// last. In a list of 3, setting takes 0 to 2 and inserting 0 to 3. Clearing uses index 0,
        /// which fits even an empty list.
        /// </summary>
        public bool Fits(int count) => Index >= 0 && (NeedsOldItem ? Index < count : Index <= count);
    }
}
