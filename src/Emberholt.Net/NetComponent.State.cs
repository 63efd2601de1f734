using Emberholt.Net.Replication;
using Emberholt.Net.Wire;

namespace Emberholt.Net;

public abstract partial class NetComponent
{
    /// <summary>The bits marked since the last update was sent.</summary>
    public ulong DirtyMask { get; private set; }

    internal bool HasChanges
    {
        get => (placeAndFlags & ChangedFlag) != 0;
        private set => Switch(ChangedFlag, value);
    }

    /// <summary>When, on the peer's clock, the next update may be sent.</summary>
    internal double NextSync { get; set; }

    [ThreadStatic]
    private static List<ReplicatedCollection>? declaring;

    private ReplicatedCollection[] Collections => field ??= BindCollections();

    /// <summary>Asks for an update. Replicated properties do this themselves; hand-written state must.</summary>
    public void MarkDirty(ulong bits = 1)
    {
        DirtyMask |= bits;
        MarkChanged();
    }

    /// <summary>Forgets what changed, as sending an update does.</summary>
    public void ClearDirty()
    {
        DirtyMask = 0;
        HasChanges = false;
        foreach (var collection in Collections)
        {
            collection.ClearPending();
        }
    }

    /// <summary>
    /// The state as it travels, whole or just its changes: collections, properties, hand-written state.
    /// </summary>
    public void WriteTo(NetWriter writer, bool full)
    {
        foreach (var collection in Collections)
        {
            collection.Write(writer, full);
        }

        WriteProperties(writer, full);
        WriteState(writer, full);
    }

    /// <summary>Writes hand-written state, perhaps more than once for one update.</summary>
    protected virtual void WriteState(NetWriter writer, bool full)
    {
    }

    /// <summary>
    /// Reads hand-written state into fields and does nothing else: the object may still be dormant, and the rest of
    /// the message may turn out to be broken.
    /// </summary>
    protected virtual void ReadState(NetReader reader, bool full)
    {
    }

    /// <summary>Acts on what <see cref="ReadState"/> read, once the whole message has parsed.</summary>
    protected virtual void ApplyState(bool full)
    {
    }

    internal void MarkChanged()
    {
        HasChanges = true;
        if (identity is { } owner)
        {
            owner.ChangedComponents |= 1UL << Index;
            owner.QueueUpdate();
        }
    }

    internal void Parse(NetReader reader, bool full)
    {
        foreach (var collection in Collections)
        {
            collection.Read(reader, full);
        }

        ReadProperties(reader, full);
        ReadState(reader, full);
    }

    internal void Apply(bool full)
    {
        try
        {
            foreach (var collection in Collections)
            {
                collection.Apply(full);
            }

            ApplyProperties();
            ApplyState(full);
        }
        catch (Exception failure)
        {
            ReportFailure(nameof(ApplyState), failure);
        }
    }

    internal void ResetCollections()
    {
        foreach (var collection in Collections)
        {
            collection.Reset();
        }
    }

    private ReplicatedCollection[] BindCollections()
    {
        // Every spawned object binds its components once, and most declare no collection: the list is only scratch.
        var all = declaring ?? [];
        declaring = null;
        try
        {
            DeclareCollections(all);
            foreach (var collection in all)
            {
                collection.Holder = this;
            }

            return all.Count == 0 ? [] : [.. all];
        }
        finally
        {
            all.Clear();
            declaring = all;
        }
    }
}
