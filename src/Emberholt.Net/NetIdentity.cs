using System.Runtime.CompilerServices;
using Emberholt.Engine.Scenes;
using Emberholt.Engine.Services;
using Emberholt.Net.Sessions;

namespace Emberholt.Net;

/// <summary>
/// Makes an object known to all peers under one id. A destroyed object keeps its id, sides and owner, so that its last
/// steps can still read them.
/// </summary>
public sealed class NetIdentity : Component
{
    // Which components a state holds is a 64-bit mask.
    private const int MaxComponents = 64;

    // Where the networked components of each template's objects lie among their components.
    private static readonly ConditionalWeakTable<Template, byte[]> Layouts = new();

    private byte[]? places;

    /// <summary>0 until the object is spawned.</summary>
    public uint NetId { get; private set; }

    /// <summary>Whether the object is among this peer's spawned objects now.</summary>
    public bool IsSpawned { get; private set; }

    /// <summary>Whether this is the server's copy of a spawned object.</summary>
    public bool IsServer { get; private set; }

    /// <summary>Whether this is a client's copy of a spawned object. On a host, one copy is both.</summary>
    public bool IsClient { get; private set; }

    /// <summary>Whether this peer's client owns the object, and so may send its commands.</summary>
    public bool IsOwned { get; private set; }

    /// <summary>Whether it is its owner's player, and not merely owned. Known on the server and to the owner.</summary>
    public bool IsPlayer { get; private set; }

    /// <summary>Whether it is the player of this peer's client.</summary>
    public bool IsLocalPlayer => IsOwned && IsPlayer;

    /// <summary>On the server: the connection that owns the object, if any.</summary>
    public NetConnection? OwnerConnection { get; private set; }

    /// <summary>On the server: the connections that receive the object.</summary>
    public IReadOnlyCollection<NetConnection> Observers => ObserverSet;

    /// <summary>
    /// Whether any connection receives it. Every entity asks in every frame, so its set keeps the answer here, beside the
    /// other flags, rather than have it read from the set.
    /// </summary>
    public bool HasObservers { get; internal set; }

    internal ObserverSet ObserverSet => OwnObserverSet ??= new();

    /// <summary>The set behind <see cref="ObserverSet"/> once there is one. The server passes on those of the gone.</summary>
    internal ObserverSet? OwnObserverSet
    {
        get;
        set
        {
            field?.Owner = null;
            field = value;
            value?.Owner = this;
            HasObservers = value is { Count: > 0 };
        }
    }

    /// <summary>The object's networked components, which name themselves on the wire by their place in this list.</summary>
    internal NetComponentList Components => new(Object, places ??= AttachComponents());

    internal bool IsUpdateQueued { get; set; }

    /// <summary>
    /// On the server: a bit for each component that has changed since its last update, and perhaps for some cleared
    /// since. The update queue reads only these components. Spawning clears every change, so none predates its bit.
    /// </summary>
    internal ulong ChangedComponents { get; set; }

    /// <summary>
    /// The id under which it stands in <see cref="ListedOn"/>'s table of spawned objects; 0 when it stands in none.
    /// This changes together with the table, whereas <see cref="IsSpawned"/> stays true through the stop steps.
    /// </summary>
    internal uint ListedId { get; private set; }

    internal Peer? ListedOn { get; private set; }

    private bool IsFromMap => Object.SceneId != 0;

    public bool IsObservedBy(NetConnection connection) => OwnObserverSet?.Contains(connection) == true;

    /// <summary>On the server: asks the object's <see cref="NetInterest"/> anew who sees it.</summary>
    public void RebuildObservers()
    {
        if (IsServer && IsSpawned)
        {
            NetServer.Session?.Observation.Rebuild(this, initial: false);
        }
    }

    protected override void OnCreate()
    {
        _ = Components;
        if (IsFromMap)
        {
            NetObjects.MapObjects[Object.SceneId] = this;
            Object.Active = false;
        }
    }

    protected override void OnDestroy()
    {
        if (IsFromMap && NetObjects.MapObjects.GetValueOrDefault(Object.SceneId) == this)
        {
            NetObjects.MapObjects.Remove(Object.SceneId);
        }

        Unregister();
    }

    internal static uint IdOf(SceneObject? sceneObject)
    {
        var identity = sceneObject?.Get<NetIdentity>();
        if (sceneObject is not null && identity is null)
        {
            Log.Warning($"{sceneObject.Name} has no NetIdentity, so it travels as none.");
        }

        return identity is { IsSpawned: true } ? identity.NetId : 0;
    }

    internal void Register(uint netId, bool isPlayer)
    {
        NetId = netId;
        IsPlayer = isPlayer;
        IsSpawned = true;
        NetObjects.Spawned.Add(netId, this);
        (ListedId, ListedOn) = (netId, Peer.Current);
    }

    internal void StartOnServer(NetConnection? owner)
    {
        IsServer = true;
        OwnerConnection = owner;
        IsOwned = owner is { IsLocal: true };
        Object.Active = true;
        Notify(nameof(NetComponent.OnStartServer), static c => c.OnStartServer());
    }

    /// <summary>Sets the sides before the first state is applied, so that its hooks can read them.</summary>
    internal void PrepareOnClient(bool isOwned)
    {
        IsClient = true;
        IsOwned = isOwned;
        Object.Active = true;
    }

    internal void StartOnClient()
    {
        IsClient = true;
        Notify(nameof(NetComponent.OnStartClient), static c => c.OnStartClient());
        if (IsLocalPlayer)
        {
            Notify(nameof(NetComponent.OnStartLocalPlayer), static c => c.OnStartLocalPlayer());
        }
    }

    /// <summary>The host's client has gone; the object lives on in the server.</summary>
    internal void StopOnHostClient()
    {
        if (IsClient && IsSpawned)
        {
            Notify(nameof(NetComponent.OnStopClient), static c => c.OnStopClient());
            IsClient = false;
        }
    }

    internal void QueueUpdate()
    {
        if (IsServer && IsSpawned && !IsUpdateQueued)
        {
            NetServer.Session?.Updates.Queue(this);
        }
    }

    /// <summary>Takes the object out of this peer's world. One from the map is put aside to be spawned again.</summary>
    internal void Despawn()
    {
        Unregister();
        if (!IsFromMap)
        {
            Object.Destroy();
            return;
        }

        Object.Active = false;
        NetId = 0;
        OwnerConnection = null;
        IsServer = IsClient = IsOwned = IsPlayer = false;
        foreach (var component in Components)
        {
            component.ResetCollections();
        }
    }

    private void Unregister()
    {
        // Leaving the table first keeps a stop step that destroys the object from coming back here.
        if (!IsSpawned || !NetObjects.Spawned.Remove(NetId, out var listed))
        {
            return;
        }

        (listed.ListedId, listed.ListedOn) = (0, null);

        if (IsClient)
        {
            Notify(nameof(NetComponent.OnStopClient), static c => c.OnStopClient());
        }

        if (IsServer)
        {
            Notify(nameof(NetComponent.OnStopServer), static c => c.OnStopServer());
            Observation.Withdraw(this);
            NetServer.Session?.Observation.KeepObserverSet(this);
        }

        IsSpawned = false;
    }

    private void Notify(string step, Action<NetComponent> run)
    {
        foreach (var component in Components)
        {
            try
            {
                run(component);
            }
            catch (Exception failure)
            {
                component.ReportFailure(step, failure);
            }
        }
    }

    private byte[] AttachComponents()
    {
        // Every object of a template has the same components, so it shares where the networked ones lie, and spawning
        // one makes no list of them.
        var all = Object.Components;
        var template = Object.Template;
        byte[]? known = null;
        var places = template is not null && Layouts.TryGetValue(template, out known) && NetComponentList.Fit(known, all)
            ? known
            : NetComponentList.PlacesIn(all);
        if (places.Length > MaxComponents)
        {
            throw new InvalidOperationException($"'{Object.Name}' has over {MaxComponents} networked components.");
        }

        // The first object of a template stands for the rest; one that was given other components keeps its own.
        if (template is not null && known is null)
        {
            Layouts.TryAdd(template, places);
        }

        var components = new NetComponentList(Object, places);
        for (var index = 0; index < components.Length; index++)
        {
            components[index].Attach(this, index);
        }

        return places;
    }
}
