namespace Emberholt.Net;

/// <summary>
/// The connections that receive an object. Every entity asks in every frame whether anyone does, so each change also
/// notes the count in the identity, where the answer lies beside its other flags and needs no visit to the set.
/// </summary>
internal sealed class ObserverSet(NetIdentity identity) : HashSet<NetConnection>
{
    public new bool Add(NetConnection connection)
    {
        var added = base.Add(connection);
        identity.ObserverCount = Count;
        return added;
    }

    public new bool Remove(NetConnection connection)
    {
        var removed = base.Remove(connection);
        identity.ObserverCount = Count;
        return removed;
    }

    public new void Clear()
    {
        base.Clear();
        identity.ObserverCount = 0;
    }
}
