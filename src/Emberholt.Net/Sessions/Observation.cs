using Emberholt.Net.Replication;
using Emberholt.Net.Wire;

namespace Emberholt.Net.Sessions;

/// <summary>Keeps, on the server, who observes what, and tells each client as objects come and go.</summary>
internal sealed class Observation(List<NetConnection> connections)
{
    private readonly Stack<HashSet<NetConnection>> spareSets = new();

    // The observers of objects that have gone, kept for those spawned next: a set that grows to some twenty-five
    // connections reallocates itself four times on the way, and a missile or a drop lives for a second.
    private readonly Stack<ObserverSet> spareObserverSets = new();

    // What every observer but the owner receives is the same, so a rebuild writes it once for all whom it shows to.
    private readonly NetWriter sharedSpawn = new();
    private NetIdentity? sharedSpawnOf;

    public void Rebuild(NetIdentity identity, bool initial)
    {
        var wanted = spareSets.Count > 0 ? spareSets.Pop() : [];
        sharedSpawnOf = null;
        Collect(identity, wanted, initial);

        // Removing from a hash set does not disturb its enumeration.
        foreach (var observer in identity.ObserverSet)
        {
            if (!wanted.Contains(observer))
            {
                Hide(identity, observer);
            }
        }

        // One that observes already stays, in the world or not; only a newcomer must be in it.
        foreach (var connection in wanted)
        {
            if (!identity.ObserverSet.Contains(connection) && connection.IsInWorld)
            {
                Show(identity, connection, sharing: this);
            }
        }

        sharedSpawnOf = null;
        wanted.Clear();
        spareSets.Push(wanted);
    }

    /// <summary>Gives an object about to be spawned the set of one that has gone, if it has none yet.</summary>
    public void LendObserverSet(NetIdentity identity)
    {
        if (identity.OwnObserverSet is null && spareObserverSets.TryPop(out var set))
        {
            identity.OwnObserverSet = set;
        }
    }

    /// <summary>Takes back the set of an object that nobody observes any more; it finds an empty one if it asks.</summary>
    public void KeepObserverSet(NetIdentity identity)
    {
        if (identity.OwnObserverSet is { } set)
        {
            identity.OwnObserverSet = null;
            set.Clear();
            spareObserverSets.Push(set);
        }
    }

    /// <summary>Shows the world, its own player first, to a connection that is ready and has a player.</summary>
    public static void Admit(NetConnection connection)
    {
        if (!connection.IsInWorld)
        {
            return;
        }

        Show(connection.Player!, connection);
        foreach (var identity in NetObjects.All.ToArray())
        {
            if (identity.IsSpawned && IsVisible(identity, connection))
            {
                Show(identity, connection);
            }
        }
    }

    /// <summary>Takes the whole world away from a connection.</summary>
    public static void Dismiss(NetConnection connection)
    {
        foreach (var identity in NetObjects.All.Where(identity => identity.IsObservedBy(connection)).ToArray())
        {
            Hide(identity, connection);
        }
    }

    /// <summary>Takes an object away from everyone, and with a player the world from its connection.</summary>
    public static void Withdraw(NetIdentity identity)
    {
        foreach (var observer in identity.ObserverSet)
        {
            if (!observer.IsLocal)
            {
                SpawnMessages.SendDespawn(identity, observer);
            }
        }

        identity.ObserverSet.Clear();
        if (identity is { IsPlayer: true, OwnerConnection: { IsOpen: true } owner })
        {
            Dismiss(owner);
        }
    }

    public static void ShowOnHost(NetIdentity identity, bool visible)
    {
        var interest = identity.Get<NetInterest>();
        try
        {
            interest?.SetHostVisibility(visible);
        }
        catch (Exception failure)
        {
            interest!.ReportFailure(nameof(interest.SetHostVisibility), failure);
        }
    }

    private static bool IsVisible(NetIdentity identity, NetConnection connection)
    {
        var interest = identity.Get<NetInterest>();
        try
        {
            return interest is null || identity.OwnerConnection == connection || interest.IsVisibleTo(connection);
        }
        catch (Exception failure)
        {
            interest!.ReportFailure(nameof(interest.IsVisibleTo), failure);
            return false;
        }
    }

    /// <param name="sharing">The rebuild under way, which writes one spawn for all its observers but the owner.</param>
    private static void Show(NetIdentity identity, NetConnection connection, Observation? sharing = null)
    {
        if (!identity.ObserverSet.Add(connection))
        {
            return;
        }

        if (connection.IsLocal)
        {
            ShowOnHost(identity, true);
            return;
        }

        var sent = sharing is not null && identity.OwnerConnection != connection
            ? sharing.TrySendSharedSpawn(identity, connection)
            : SpawnMessages.TrySendSpawn(identity, connection);
        if (!sent)
        {
            identity.ObserverSet.Remove(connection);
        }
    }

    private bool TrySendSharedSpawn(NetIdentity identity, NetConnection observer)
    {
        // One that failed to write is tried again for the next observer, as it would be on its own.
        if (sharedSpawnOf != identity)
        {
            using var spawn = NetWriter.Rent();
            if (!SpawnMessages.TryWriteSpawn(spawn, identity, isOwner: false))
            {
                return false;
            }

            NetConnection.Frame(sharedSpawn, spawn.Written);
            sharedSpawnOf = identity;
        }

        observer.SendFramed(sharedSpawn.Written);
        return true;
    }

    private static void Hide(NetIdentity identity, NetConnection connection)
    {
        identity.ObserverSet.Remove(connection);
        if (connection.IsLocal)
        {
            ShowOnHost(identity, false);
        }
        else
        {
            SpawnMessages.SendDespawn(identity, connection);
        }
    }

    private void Collect(NetIdentity identity, HashSet<NetConnection> wanted, bool initial)
    {
        if (identity.Get<NetInterest>() is not { } interest)
        {
            wanted.UnionWith(connections);
            return;
        }

        try
        {
            interest.CollectObservers(wanted, initial);
        }
        catch (Exception failure)
        {
            interest.ReportFailure(nameof(interest.CollectObservers), failure);
        }

        if (identity.OwnerConnection is { } owner)
        {
            wanted.Add(owner);
        }
    }
}
