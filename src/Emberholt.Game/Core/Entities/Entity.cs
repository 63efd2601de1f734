namespace Emberholt.Game.Core;

/// <summary>
/// The base of every networked creature and world object. The server decides its state, and clients draw it.
/// This file holds its parts and its life; its rules lie in the files beside it.
/// </summary>
public abstract partial class Entity : NetworkBehaviourNonAlloc
{
    private const float DegreesPerRadian = 57.29578f;

    /// <summary>None on kinds that never move.</summary>
    public NavMeshAgent2D? agent;
    public NetworkProximityGridChecker proxchecker = null!;

    /// <summary>The body: distances and popups go by its bounds.</summary>
    public Collider collider = null!;
    public SceneObject? _effectMount;

    /// <summary>Always up, down, left or right.</summary>
    public Vector2 lookDirection = new(0, -1);

    private float sizeCache = 1;
    private Routine? recovery;
    private Routine? buffTicks;

    /// <summary>The <see cref="agent"/> of a kind that always has one.</summary>
    public NavMeshAgent2D RequiredAgent => agent ?? throw new InvalidOperationException($"{this} has no agent.");

    /// <summary>Where effects attach; the object itself unless the template says otherwise.</summary>
    public virtual SceneObject effectMount => _effectMount ?? Object;

    /// <summary>On the server, an entity that nobody sees rests, unless it is hidden and waits to come back.</summary>
    public virtual bool IsWorthUpdating() => !IsServer || Identity.HasObservers || IsHidden();

    public bool IsMoving() => agent is not null && agent.IsUnderWay();

    public float VisRange() => NetworkProximityGridChecker.visRange;

    public float GetRadianWith(Vector2 point) => MathF.Atan2(point.Y - Position.Y, point.X - Position.X);

    /// <summary>Degrees counter-clockwise from the right, above 0 and up to 360.</summary>
    public double GetAngleWith(Vector2 point)
    {
        double angle = GetRadianWith(point) * DegreesPerRadian;
        return angle <= 0 ? angle + 360 : angle;
    }

    /// <summary>The kind's step on the server.</summary>
    /// <returns>The next <see cref="EntityState"/>.</returns>
    protected abstract string UpdateServer();

    /// <summary>The kind's step on a client: animation and effects.</summary>
    protected abstract void UpdateClient();

    protected override void OnCreate()
    {
        // A template names these only when they are not on the entity's own object.
        agent ??= Get<NavMeshAgent2D>();
        proxchecker ??= Object.Require<NetworkProximityGridChecker>();
        collider ??= Object.Require<Collider>();
        Utils.InvokeMany(typeof(Entity), this, "Awake_");
    }

    protected override void OnStart()
    {
        if (animator is not null && IsServer && !IsClient)
        {
            animator.Enabled = false;
        }
    }

    protected override void OnStartServer()
    {
        recovery = Every(1, 1, Recover);
        buffTicks = Every(1, 1, Dot);
        if (health == 0)
        {
            _state = EntityState.Dead;
        }

        Utils.InvokeMany(typeof(Entity), this, "OnStartServer_");
    }

    protected override void OnStopServer()
    {
        // An entity of the map outlives its server, and must not tick twice under the next one.
        recovery?.Cancel();
        buffTicks?.Cancel();
    }

    protected override void OnStartClient()
    {
        // Names of those who stand side by side stack up rather than run into each other.
        nameOverlay?.KeepsClear = true;
        nameOverlay?.Importance = NameImportance;

        // Each label reads as the one nearest to it, and a sign keeps off everyone.
        nameOverlay?.IsName = true;
        UpdateLevelOverlay();
        UpdateNameOverlay();
    }

    protected override void OnFrame()
    {
        if (IsWorthUpdating())
        {
            agent?.speed = speed;
            UpdateSize();
            if (IsClient)
            {
                UpdateClient();
            }

            if (IsServer)
            {
                StepOnServer();
            }

            UpdateLookDirection();
        }

        if (NetClient.IsActive || !NetServer.IsActive)
        {
            UpdateOverlays();
        }
    }

    /// <summary>
    /// How a feature attaches itself to a step without editing it: declare a method on the class that contains the
    /// step, named with the step's prefix and taking the step's arguments. See <see cref="Utils.GetMethodsByPrefix"/>.
    /// </summary>
    private void Awake_Example()
    {
    }

    private void OnStartServer_Example()
    {
    }

    // No step of this class runs "Update_"; a feature that needs every frame attaches itself to its kind's client step.
    private void Update_Example()
    {
    }

    // The examples of steps that belong to one side only say so when they run on the other.
    private void DealDamageAt_Example(Entity target, int amount) => _ = NetSide.RequireServer();

    private void OnDamageReceived_Example(int amount, DamageType damageType) => _ = NetSide.RequireClient();

    private void OnDeath_Example() => _ = NetSide.RequireServer();

    private void StepOnServer()
    {
        CleanupBuffs();
        if (target is { } current && current.IsHidden())
        {
            target = null;
        }

        _state = UpdateServer();
    }

    private void UpdateSize()
    {
        var size = scaleSize;
        if (size != sizeCache)
        {
            sizeCache = size;
            Object.LocalScale = new Vector2(Math.Max(1, size));
        }
    }

    private void UpdateLookDirection()
    {
        if (agent is not null && !agent.velocity.IsZero())
        {
            lookDirection = Utils.OrthonormalVector2(agent.velocity, lookDirection);
        }
        else if (this is not Player && target is { } faced)
        {
            lookDirection = Utils.OrthonormalVector2(faced.Position - Position, lookDirection);
        }
    }
}
