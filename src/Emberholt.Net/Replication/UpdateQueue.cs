namespace Emberholt.Net.Replication;

/// <summary>The server's objects with unsent changes. An object that does not change costs nothing.</summary>
internal sealed class UpdateQueue
{
    private readonly List<NetIdentity> waiting = [];

    public void Queue(NetIdentity identity)
    {
        identity.IsUpdateQueued = true;
        waiting.Add(identity);
    }

    public void SendDue(double now)
    {
        var kept = 0;
        for (var i = 0; i < waiting.Count; i++)
        {
            var identity = waiting[i];
            identity.IsUpdateQueued = identity.IsSpawned && SendDueComponents(identity, now);
            if (identity.IsUpdateQueued)
            {
                waiting[kept++] = identity;
            }
        }

        waiting.RemoveRange(kept, waiting.Count - kept);
    }

    /// <summary>Empties the queue, so that the map's objects can join another one.</summary>
    public void Clear()
    {
        waiting.ForEach(identity => identity.IsUpdateQueued = false);
        waiting.Clear();
    }

    /// <returns>Whether changes remain that must wait for their interval.</returns>
    private static bool SendDueComponents(NetIdentity identity, double now)
    {
        // Only the components marked in the identity are read: an object has many, and few of them change at once.
        var components = identity.Components;
        var due = 0UL;
        var shared = 0UL;
        var waiting = 0UL;
        for (var marked = identity.ChangedComponents; marked != 0; marked &= marked - 1)
        {
            var index = BitOperations.TrailingZeroCount(marked);
            if (index >= components.Length || !components[index].HasChanges)
            {
                continue;
            }

            var component = components[index];
            var bit = 1UL << index;
            if (now >= component.NextSync)
            {
                due |= bit;
                shared |= component.OwnerOnly ? 0 : bit;
            }
            else
            {
                waiting |= bit;
            }
        }

        // A component that changes while the state is written keeps its mark, as it keeps its change.
        identity.ChangedComponents = due | waiting;
        if (due == 0)
        {
            return waiting != 0;
        }

        StateMessage.Send(identity, due, shared);
        for (var sent = due; sent != 0; sent &= sent - 1)
        {
            var component = components[BitOperations.TrailingZeroCount(sent)];
            component.ClearDirty();
            component.NextSync = now + component.SyncInterval;
        }

        identity.ChangedComponents &= ~due;
        return waiting != 0;
    }
}
