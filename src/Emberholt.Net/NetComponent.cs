using Emberholt.Engine.Scenes;

namespace Emberholt.Net;

/// <summary>
/// A component with replicated state and remote calls. It lies on the same object as a <see cref="NetIdentity"/>.
/// </summary>
public abstract partial class NetComponent : Component
{
    private NetIdentity? identity;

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
    public bool OwnerOnly { get; set; }

    /// <summary>The place among the object's networked components, which names it on the wire.</summary>
    public int Index { get; private set; }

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
        Index = index;
        _ = Collections;
    }
}
