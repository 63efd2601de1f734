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
        var due = 0UL;
        var shared = 0UL;
        var remain = false;
        foreach (var component in identity.Components)
        {
            if (component.HasChanges && now >= component.NextSync)
            {
                due |= 1UL << component.Index;
                shared |= component.OwnerOnly ? 0 : 1UL << component.Index;
            }
            else
            {
                remain |= component.HasChanges;
            }
        }

        if (due == 0)
        {
            return remain;
        }

        StateMessage.Send(identity, due, shared);
        foreach (var component in identity.Components)
        {
            if (ComponentStates.Includes(due, component))
            {
                component.ClearDirty();
                component.NextSync = now + component.SyncInterval;
            }
        }

        return remain;
    }
}
