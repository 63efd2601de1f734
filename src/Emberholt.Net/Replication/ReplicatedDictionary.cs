/*
 * Keeps a dictionary in step by sending its changes in order rather than its contents each time. A
 * change made in code passes through Make, which asks the base class whether to record it in
 * pending and then performs it on entries. Received data is first parsed into incoming, and only
 * the base class's Apply lets it reach entries. Both ways end in Perform, so the same operations
 * in the same order give the same entries on both sides.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Emberholt.Net.Wire;

namespace Emberholt.Net.Replication;

/// <summary>
/// A dictionary that the server changes and clients follow. A subclass says how keys and values travel.
/// </summary>
public abstract class ReplicatedDictionary<TKey, TValue> : ReplicatedCollection, IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> entries = [];
    private readonly List<Change> pending = [];
    /// <summary>
    /// Holds parsed changes until Apply, so a message that fails halfway leaves entries untouched.
    /// BeginRead drops what such a message left behind.
    /// </summary>
    private readonly List<Change> incoming = [];

    /// <summary>
    /// The values are the bytes on the wire, and ReadChange relies on OP_SET being the highest.
    /// </summary>
    private enum Operation : byte
    {
        OP_ADD = 0,
        OP_CLEAR = 1,
        OP_REMOVE = 2,
        OP_SET = 3,
    }

    public int Count => entries.Count;

    public IEnumerable<TKey> Keys => entries.Keys;

    public IEnumerable<TValue> Values => entries.Values;

    private protected override int PendingCount => pending.Count;

    /// <summary>Setting adds or replaces.</summary>
    public TValue this[TKey key]
    {
        get => entries[key];
        // The value is not compared with the old one, so setting an equal value is still recorded
        // and sent.
        set => Make(new Change(ContainsKey(key) ? Operation.OP_SET : Operation.OP_ADD, key, value));
    }

    public bool Remove(TKey key)
    {
        if (!entries.TryGetValue(key, out var value))
        {
            return false;
        }

        // The removed value goes into the change because every operation but OP_CLEAR travels with
        // a key and a value.
        Make(new Change(Operation.OP_REMOVE, key, value));
        return true;
    }

    public void Clear() => Make(new Change(Operation.OP_CLEAR, default!, default!));

    public bool ContainsKey(TKey key) => entries.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => entries.TryGetValue(key, out value);

    public Dictionary<TKey, TValue>.Enumerator GetEnumerator() => entries.GetEnumerator();

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected abstract void WriteKey(NetWriter writer, TKey key);

    protected abstract TKey ReadKey(NetReader reader);

    protected abstract void WriteItem(NetWriter writer, TValue item);

    protected abstract TValue ReadItem(NetReader reader);

    internal override void ClearPending() => pending.Clear();

    internal override void Reset() => entries.Clear();

    private protected override void WriteContents(NetWriter writer)
    {
        writer.WriteUInt32((uint)Count);
        foreach (var (key, value) in entries)
        {
            WriteKey(writer, key);
            WriteItem(writer, value);
        }
    }

    private protected override void WritePending(NetWriter writer, int index)
    {
        var change = pending[index];
        writer.WriteByte((byte)change.Operation);
        if (change.Operation != Operation.OP_CLEAR)
        {
            WriteKey(writer, change.Key);
            WriteItem(writer, change.Value);
        }
    }

    private protected override void BeginRead() => incoming.Clear();

    private protected override void ReadContents(NetReader reader)
    {
        // Contents become additions to the dictionary that Apply has emptied by then; if a key
        // came twice, the later value would stand.
        for (var left = reader.ReadCount(); left > 0; left--)
        {
            incoming.Add(ReadEntry(reader, Operation.OP_ADD));
        }
    }

    private protected override void ReadChange(NetReader reader, bool isNew)
    {
        // A change that is not new must still be read in full, or the next one would start at the
        // wrong byte.
        var operation = (Operation)reader.ReadByte();
        var change = operation switch
        {
            Operation.OP_CLEAR => new Change(operation, default!, default!),
            <= Operation.OP_SET => ReadEntry(reader, operation),
            _ => throw new WireException($"unknown dictionary operation {operation}"),
        };

        if (isNew)
        {
            incoming.Add(change);
        }
    }

    private protected override void ApplyIncoming(bool full)
    {
        foreach (var change in incoming)
        {
            Perform(change);
        }

        incoming.Clear();
    }

    /// <summary>
    /// The key is read before the value, as it was written. A null key is refused while parsing,
    /// since the dictionary would throw on it halfway through Apply.
    /// </summary>
    private Change ReadEntry(NetReader reader, Operation operation) =>
        new(operation, ReadKey(reader) ?? throw new WireException("a key is null"), ReadItem(reader));

    private void Make(Change change)
    {
        // This comes first because it throws on a spawned client, before either collection has
        // changed. While the holder is not spawned, the change is performed but not recorded.
        if (BeginChange())
        {
            pending.Add(change);
        }

        Perform(change);
    }

    private void Perform(Change change)
    {
        switch (change.Operation)
        {
            case Operation.OP_CLEAR:
                entries.Clear();
                break;
            case Operation.OP_REMOVE:
                entries.Remove(change.Key);
                break;
            // Adding and setting both assign, so an addition for a key that exists replaces its
            // value instead of throwing.
            default:
                entries[change.Key] = change.Value;
                break;
        }
    }

    private readonly record struct Change(Operation Operation, TKey Key, TValue Value);
}
