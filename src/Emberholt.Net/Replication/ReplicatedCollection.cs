using Emberholt.Net.Wire;

namespace Emberholt.Net.Replication;

/// <summary>What the replicated list and dictionary share: a holder, and the framing of contents and changes.</summary>
public abstract class ReplicatedCollection
{
    private uint changesToSkip;
    private uint incomingChangesToSkip;

    private protected ReplicatedCollection()
    {
    }

    internal NetComponent? Holder { get; set; }

    private protected abstract int PendingCount { get; }

    internal void Write(NetWriter writer, bool full)
    {
        if (full)
        {
            WriteContents(writer);
        }

        // After full contents, this tells the reader how many of the next changes it already has.
        writer.WriteUInt32((uint)PendingCount);
        for (var i = 0; !full && i < PendingCount; i++)
        {
            WritePending(writer, i);
        }
    }

    /// <summary>Parses and checks, but changes nothing until <see cref="Apply"/>.</summary>
    internal void Read(NetReader reader, bool full)
    {
        BeginRead();
        if (full)
        {
            ReadContents(reader);
            incomingChangesToSkip = reader.ReadUInt32();
            return;
        }

        var count = (uint)reader.ReadCount();
        for (var i = 0; i < count; i++)
        {
            ReadChange(reader, isNew: i >= changesToSkip);
        }

        incomingChangesToSkip = changesToSkip - Math.Min(changesToSkip, count);
    }

    internal void Apply(bool full)
    {
        changesToSkip = incomingChangesToSkip;
        if (full)
        {
            Reset();
        }

        ApplyIncoming(full);
    }

    internal abstract void ClearPending();

    /// <summary>Empties the collection without a record or a notification.</summary>
    internal abstract void Reset();

    /// <summary>Refuses a change on a client, and tells whether the change must be recorded for observers.</summary>
    private protected bool BeginChange()
    {
        if (Holder is not { Identity.IsSpawned: true })
        {
            return false;
        }

        if (!Holder.IsServer)
        {
            throw new InvalidOperationException($"A {GetType().Name} can only be changed on the server.");
        }

        Holder.MarkChanged();
        return true;
    }

    private protected abstract void WriteContents(NetWriter writer);

    private protected abstract void WritePending(NetWriter writer, int index);

    private protected abstract void BeginRead();

    private protected abstract void ReadContents(NetReader reader);

    private protected abstract void ReadChange(NetReader reader, bool isNew);

    private protected abstract void ApplyIncoming(bool full);
}
