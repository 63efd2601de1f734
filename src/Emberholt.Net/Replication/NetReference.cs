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

    public readonly uint NetId => unspawned is null ? netId : NetIdentity.IdOf(unspawned);

    public readonly SceneObject? Find() => unspawned is null ? NetObjects.Find(netId)?.Object : unspawned.OrNone();

    /// <returns>Whether that is another object than before.</returns>
    public bool Set(SceneObject? value)
    {
        var id = value?.Get<NetIdentity>()?.NetId ?? 0;
        var withoutId = id == 0 ? value : null;
        var changed = id != netId || withoutId != unspawned;
        netId = id;
        unspawned = withoutId;
        return changed;
    }
}
