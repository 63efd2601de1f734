namespace Emberholt.Game.Core;

/// <summary>
/// Walks its object over the navigation mesh. The object follows a hidden twin in the navigation world, so once it has
/// started, move it with <see cref="Warp"/> and never by setting its position.
/// </summary>
public sealed class NavMeshAgent2D : Component
{
    private const float StuckDistanceWithoutCollider = 2;
    private const float CatchUpSeconds = 2;

    // What a template sets. The twin takes these once, at creation; the properties speak to the twin.
    public float _speed = 3.5f;
    public float _angularSpeed = 120;
    public float _acceleration = 8;
    public float _stoppingDistance;
    public bool _autoBraking = true;
    public float _radius = 0.5f;
    public AvoidanceQuality _quality;
    public int _priority = 50;
    public bool _autoRepath = true;

    private PhysicsBody? rigidbody2D;
    private Collider? collider2D;

    /// <summary>The twin itself.</summary>
    public NavigationAgent agent3D => agent;

    public float speed { get => agent.Speed; set => agent.Speed = value; }
    public float stoppingDistance { get => agent.StoppingDistance; set => agent.StoppingDistance = value; }
    public float acceleration { get => agent.Acceleration; set => agent.Acceleration = value; }
    public float radius { get => agent.Radius; set => agent.Radius = value; }
    public bool autoBraking { get => agent.AutoBraking; set => agent.AutoBraking = value; }
    public bool autoRepath { get => agent.AutoRepath; set => agent.AutoRepath = value; }
    public int avoidancePriority { get => agent.Priority; set => agent.Priority = value; }
    public AvoidanceQuality obstacleAvoidanceType { get => agent.Avoidance; set => agent.Avoidance = value; }
    public Vector2 destination { get => agent.Destination; set => agent.SetDestination(value); }
    public Vector2 velocity { get => agent.Velocity; set => agent.Velocity = value; }
    public bool isStopped { get => agent.IsStopped; set => agent.IsStopped = value; }

    /// <summary>Degrees a second. It does not bend the walk: a sprite faces along its velocity at once.</summary>
    public float angularSpeed { get; set; }

    public bool hasPath => agent.HasPath;
    public bool pathPending => agent.PathPending;
    public PathStatus pathStatus => agent.PathStatus;
    public bool isPathStale => agent.IsPathStale;
    public float remainingDistance => agent.RemainingDistance;
    public bool isOnNavMesh => agent.IsOnMesh;
    public Vector2 truePosition => agent.Position;

    /// <summary>A copy of the rest of the path.</summary>
    public NavMeshPath2D path => new() { corners = agent.CopyPath(), status = agent.PathStatus };

    // Made on first use, since a component that comes earlier on the object may want it in its own creation step.
    private NavigationAgent agent => field ??= CreateTwin();

    private bool HasDynamicBody => rigidbody2D is { IsKinematic: false };

    public void SetDestination(Vector2 v) => agent.SetDestination(v);

    public void ResetPath() => agent.ResetPath();

    /// <summary>Teleports, unless the point is off the mesh.</summary>
    public void Warp(Vector2 v)
    {
        if (agent.Warp(v))
        {
            Position = agent.Position;
        }
    }

    /// <summary>Warps to the server's position when that is more than two seconds' walk away.</summary>
    public void CatchUpWith(Vector2 serverPosition)
    {
        if (isOnNavMesh && Vector2.Distance(Position, serverPosition) > speed * CatchUpSeconds)
        {
            Warp(serverPosition);
        }
    }

    /// <summary>Finds a path without following it. <paramref name="path"/> is left alone when there is none.</summary>
    public bool CalculatePath(Vector2 targetPosition, NavMeshPath2D path)
    {
        var corners = new List<Vector2>();
        var status = NavigationWorld.Of(Peer).FindPath(agent.Position, targetPosition, corners);
        if (status == PathStatus.Invalid)
        {
            return false;
        }

        path.corners = [.. corners];
        path.status = status;
        return true;
    }

    /// <summary>Whether the twin has walked on while something held the body back.</summary>
    public bool IsStuck()
    {
        var size = collider2D?.Bounds.Size ?? new Vector2(StuckDistanceWithoutCollider);
        return Vector2.Distance(Position, agent.Position) > MathF.Max(size.X, size.Y);
    }

    protected override void OnCreate()
    {
        rigidbody2D = Get<PhysicsBody>();
        collider2D = Get<Collider>();
    }

    protected override void OnEnabled()
    {
        agent.Enabled = true;
        BringTwinToObject();
    }

    protected override void OnStart() => BringTwinToObject();

    protected override void OnDisabled() => agent.Enabled = false;

    protected override void OnFixedStep()
    {
        if (HasDynamicBody)
        {
            rigidbody2D!.MoveTo(agent.Position);
        }
    }

    protected override void OnFrame()
    {
        FollowTwin();
        if (HasDynamicBody && IsStuck())
        {
            agent.Place(Position);
            Log.Info("stopped agent because of collision in 2D plane");
        }
    }

    protected override void OnLateFrame() => FollowTwin();

    private NavigationAgent CreateTwin()
    {
        angularSpeed = _angularSpeed;
        var twin = new NavigationAgent(NavigationWorld.Of(Peer))
        {
            Speed = _speed,
            Acceleration = _acceleration,
            StoppingDistance = _stoppingDistance,
            AutoBraking = _autoBraking,
            Radius = _radius,
            Avoidance = _quality,
            Priority = _priority,
            AutoRepath = _autoRepath,
        };
        twin.Place(Position);
        return twin;
    }

    /// <summary>The object may have been put elsewhere while it was switched off, or just after its creation.</summary>
    private void BringTwinToObject()
    {
        if (Position != agent.Position)
        {
            agent.Place(Position);
            Position = agent.Position;
        }
    }

    private void FollowTwin()
    {
        if (!HasDynamicBody)
        {
            Position = agent.Position;
        }
    }
}
