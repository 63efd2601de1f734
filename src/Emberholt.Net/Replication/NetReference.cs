using Emberholt.Engine.Scenes;

namespace Emberholt.Net.Replication;

/// <summary>
/// What a replicated reference stores: the network id, looked up at each read because objects come and go on a client,
/// or the object itself when it had no id yet.
/// </summary>
public struct NetReference(uint netId)
{
    private uint netId = netId;

    // The object itself while it has no id. Otherwise the identity that the last lookup found: most reads find the
    // same one again, so it is used for as long as it stands in the current peer's table under this id, which is
    // exactly when the lookup would return it. One field for both keeps the reference small, since every missile
    // carries two.
    private object? held;

    // What a typed read found on that identity's object. Components are never taken off an object, so it holds for as
    // long as the identity does, and a read need not search the object's components again.
    private object? component;

    public readonly uint NetId => held is SceneObject unspawned ? NetIdentity.IdOf(unspawned) : netId;

    public SceneObject? Find() => held is SceneObject unspawned ? unspawned.OrNone() : Lookup()?.Object;

    /// <summary>The first component of that kind on the object, as <see cref="SceneObject.Get{T}"/> finds it.</summary>
    public T? Find<T>() where T : class
    {
        if (held is SceneObject unspawned)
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
        var changed = id != netId || withoutId != (held as SceneObject);
        netId = id;
        held = withoutId;
        component = null;
        return changed;
    }

    private NetIdentity? Lookup()
    {
        var found = held as NetIdentity;
        if (found is null || found.ListedId != netId || found.ListedOn != Peer.Current)
        {
            var current = NetObjects.Find(netId);
            if (current != found)
            {
                found = current;
                held = current;
                component = null;
            }
        }

        return found;
    }
}
