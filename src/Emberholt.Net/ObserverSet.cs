namespace Emberholt.Net;

/// <summary>
/// The connections that receive an object, as its identity lets them be changed: every change goes through the
/// identity, which so knows at all times whether there are any.
/// </summary>
internal readonly struct ObserverSet(NetIdentity identity)
{
    public int Count => identity.ObserverTable.Count;

    public bool Add(NetConnection connection) => identity.AddObserver(connection);

    public bool Remove(NetConnection connection) => identity.RemoveObserver(connection);

    public void Clear() => identity.ClearObservers();

    public bool Contains(NetConnection connection) => identity.ObserverTable.Contains(connection);

    public HashSet<NetConnection>.Enumerator GetEnumerator() => identity.ObserverTable.GetEnumerator();
}
