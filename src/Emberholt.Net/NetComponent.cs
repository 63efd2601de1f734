using Emberholt.Engine.Scenes;

namespace Emberholt.Net;

/// <summary>
/// A component with replicated state and remote calls. It lies on the same object as a <see cref="NetIdentity"/>.
/// </summary>
public abstract partial class NetComponent : Component
{
    private const int IndexMask = 0xFF;
    private const int OwnerOnlyFlag = 1 << 8;
    private const int ChangedFlag = 1 << 9;

    private NetIdentity? identity;

    // The place among the object's networked components, under 64, and two switches above it: one word, so that a
    // component's own fields start where the networking's end, with no gap between, in each of the many that spawn.
    private int placeAndFlags;

    public NetIdentity Identity => identity ??= Object.Require<NetIdentity>();

    /// <inheritdoc cref="NetIdentity.NetId"/>
    public uint NetId => identity?.NetId ?? 0;

    /// <inheritdoc cref="NetIdentity.IsServer"/>
    public bool IsServer => identity is { IsServer: true };

    /// <inheritdoc cref="NetIdentity.IsClient"/>
    public bool IsClient => identity is { IsClient: true };

    /// <inheritdoc cref="NetIdentity.IsOwned"/>
    public bool IsOwned => identity is { IsOwned: true };

    /// <inheritdoc cref="NetIdentity.IsLocalPlayer"/>
    public bool IsLocalPlayer => identity is { IsLocalPlayer: true };

    /// <inheritdoc cref="NetIdentity.OwnerConnection"/>
    public NetConnection? OwnerConnection => identity?.OwnerConnection;

    /// <summary>The least number of seconds between two updates of this component's state.</summary>
    public float SyncInterval { get; set; } = 0.1f;

    /// <summary>Whether the state goes to the owner alone, not to every observer.</summary>
    public bool OwnerOnly
    {
        get => (placeAndFlags & OwnerOnlyFlag) != 0;
        set => Switch(OwnerOnlyFlag, value);
    }

    /// <summary>The place among the object's networked components, which names it on the wire.</summary>
    public int Index => placeAndFlags & IndexMask;

    /// <summary>
    /// The server spawned the object. Nobody observes it yet; what is set here is in its first state.
    /// </summary>
    protected internal virtual void OnStartServer()
    {
    }

    /// <summary>
    /// The client has the object and its first state. It runs again each time a map object comes back.
    /// </summary>
    protected internal virtual void OnStartClient()
    {
    }

    /// <summary>After <see cref="OnStartClient"/>, on the client whose player this is.</summary>
    protected internal virtual void OnStartLocalPlayer()
    {
    }

    /// <summary>The object is about to leave the server's world.</summary>
    protected internal virtual void OnStopServer()
    {
    }

    /// <summary>The object is about to leave the client: destroyed, out of sight, or disconnected.</summary>
    protected internal virtual void OnStopClient()
    {
    }

    internal void Attach(NetIdentity owner, int index)
    {
        identity = owner;
        placeAndFlags = (placeAndFlags & ~IndexMask) | index;
        _ = Collections;
    }

    private void Switch(int flag, bool on) => placeAndFlags = on ? placeAndFlags | flag : placeAndFlags & ~flag;
}
