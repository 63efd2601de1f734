using Emberholt.Net.Replication;

namespace Emberholt.Net.Sessions;

/// <summary>Keeps, on the server, who observes what, and tells each client as objects come and go.</summary>
internal sealed class Observation(List<NetConnection> connections)
{
    private readonly Stack<HashSet<NetConnection>> spareSets = new();

    public void Rebuild(NetIdentity identity, bool initial)
    {
        var wanted = spareSets.Count > 0 ? spareSets.Pop() : [];
        Collect(identity, wanted, initial);

        // Removing from a hash set does not disturb its enumeration.
        foreach (var observer in identity.ObserverSet)
        {
            if (!wanted.Contains(observer))
            {
                Hide(identity, observer);
            }
        }

        foreach (var connection in wanted)
        {
            if (connection.IsInWorld)
            {
                Show(identity, connection);
            }
        }

        wanted.Clear();
        spareSets.Push(wanted);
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

    private static void Show(NetIdentity identity, NetConnection connection)
    {
        if (!identity.ObserverSet.Add(connection))
        {
            return;
        }

        if (connection.IsLocal)
        {
            ShowOnHost(identity, true);
        }
        else if (!SpawnMessages.TrySendSpawn(identity, connection))
        {
            identity.ObserverSet.Remove(connection);
        }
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
