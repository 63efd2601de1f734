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

    public readonly uint NetId => unspawned is null ? netId : NetIdentity.IdOf(unspawned);

    public SceneObject? Find()
    {
        if (unspawned is not null)
        {
            return unspawned.OrNone();
        }

        if (found is null || found.ListedId != netId || found.ListedOn != Peer.Current)
        {
            found = NetObjects.Find(netId);
        }

        return found?.Object;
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
        return changed;
    }
}
