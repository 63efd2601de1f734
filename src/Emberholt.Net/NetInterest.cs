namespace Emberholt.Net;

/// <summary>
/// Decides on the server who observes its object. Without one, every connection in the world does. The owner always
/// does, and a connection without a player never.
/// </summary>
public abstract class NetInterest : NetComponent
{
    /// <summary>Fills the empty set, at the spawn and at each <see cref="NetIdentity.RebuildObservers"/>.</summary>
    protected internal abstract void CollectObservers(HashSet<NetConnection> observers, bool initial);

    /// <summary>Asked when a connection enters the world; it has a player.</summary>
    protected internal abstract bool IsVisibleTo(NetConnection connection);

    /// <summary>A host holds every object; this shows or hides it as the host's own client would see it.</summary>
    protected internal virtual void SetHostVisibility(bool visible)
    {
    }
}
