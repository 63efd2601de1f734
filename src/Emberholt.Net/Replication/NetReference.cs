using Emberholt.Engine.Scenes;

namespace Emberholt.Net.Replication;

/// <summary>
/// What a replicated reference stores: the network id, looked up at each read because objects come and go on a client,
/// or the object itself when it had no id yet.
/// </summary>
public struct NetReference(uint netId)
{
    private uint netId = netId;
    private SceneObject? unspawned;

    // The identity that the last lookup found. Most reads find the same one again, so it is used for as long as it
    // stands in the current peer's table under this id, which is exactly when the lookup would return it.
    private NetIdentity? found;

    // What a typed read found on that identity's object. Components are never taken off an object, so it holds for as
    // long as the identity does, and a read need not search the object's components again.
    private object? component;

    public readonly uint NetId => unspawned is null ? netId : NetIdentity.IdOf(unspawned);

    public SceneObject? Find() => unspawned is not null ? unspawned.OrNone() : Lookup()?.Object;

    /// <summary>The first component of that kind on the object, as <see cref="SceneObject.Get{T}"/> finds it.</summary>
    public T? Find<T>() where T : class
    {
        if (unspawned is not null)
        {
            return unspawned.OrNone()?.Get<T>();
        }

        if (Lookup() is not { } identity)
        {
            return null;
        }

        if (component is T known)
        {
            return known;
        }

        var first = identity.Object.Get<T>();
        component = first;
        return first;
    }

    /// <returns>Whether that is another object than before.</returns>
    public bool Set(SceneObject? value)
    {
        var id = value?.Get<NetIdentity>()?.NetId ?? 0;
        var withoutId = id == 0 ? value : null;
        var changed = id != netId || withoutId != unspawned;
        netId = id;
        unspawned = withoutId;
        found = null;
        component = null;
        return changed;
    }

    private NetIdentity? Lookup()
    {
        if (found is null || found.ListedId != netId || found.ListedOn != Peer.Current)
        {
            var current = NetObjects.Find(netId);
            if (current != found)
            {
                found = current;
                component = null;
            }
        }

        return found;
    }
}
