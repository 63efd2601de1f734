namespace Emberholt.Game.Core;

/// <summary>
/// Keeps clients in step with an agent that the server moves. They replay its destination or velocity on their own
/// agents, so a walk costs one update when it begins and one when it ends.
/// </summary>
public sealed partial class NetworkNavMeshAgent2D : NetworkBehaviourNonAlloc
{
    /// <summary>The one on the same object, unless the template names another.</summary>
    public NavMeshAgent2D agent = null!;

    // On a client.
    private Vector2 requiredVelocity;
    private State received;

    // On the server.
    private Vector2 lastUpdatePosition;
    private Vector2 lastSerializedDestination;
    private Vector2 lastSerializedVelocity;
    private bool hadPath;

    public bool HasPath() => agent.hasPath || agent.pathPending;

    [ObserversCall]
    public partial void RpcWarped(Vector2 position);

    protected override void OnCreate() => agent ??= Object.Require<NavMeshAgent2D>();

    protected override void OnFrame()
    {
        if (IsServer)
        {
            AnnounceChanges();
        }
        else if (IsClient && !requiredVelocity.IsZero())
        {
            agent.ResetMovement();
            agent.velocity = requiredVelocity;
        }
    }

    protected override void WriteState(NetWriter writer, bool full)
    {
        writer.WriteVector2(Position);
        writer.WriteFloat(agent.speed);
        writer.WriteBool(HasPath());
        if (HasPath())
        {
            lastSerializedDestination = agent.destination;
            writer.WriteVector2(lastSerializedDestination);
            writer.WriteFloat(agent.stoppingDistance);
        }
        else
        {
            lastSerializedVelocity = agent.velocity;
            writer.WriteVector2(lastSerializedVelocity);
        }
    }

    protected override void ReadState(NetReader reader, bool full)
    {
        var state = new State(reader.ReadVector2(), reader.ReadFloat(), reader.ReadBool());
        received = state.Routing
            ? state with { Destination = reader.ReadVector2(), StoppingDistance = reader.ReadFloat() }
            : state with { Velocity = reader.ReadVector2() };
    }

    protected override void ApplyState(bool full)
    {
        if (!received.IsFinite)
        {
            return;
        }

        agent.speed = received.Speed;
        requiredVelocity = received.Velocity;

        // Before the new path is set, since a warp drops the path.
        agent.CatchUpWith(received.Position);
        if (!received.Routing)
        {
            agent.ResetPath();
        }
        else if (agent.isOnNavMesh)
        {
            agent.stoppingDistance = received.StoppingDistance;
            agent.destination = received.Destination;
        }
        else
        {
            Log.Warning($"NetworkNavMeshAgent.OnDeserialize: agent not on NavMesh, name={name} position={Position} "
                + $"destination={received.Destination}");
        }
    }

    private void AnnounceChanges()
    {
        var routing = HasPath();
        if (routing)
        {
            // A second walk to the same goal is news too: clients were told that the first one ended.
            if (!hadPath || !agent.destination.IsAbout(lastSerializedDestination))
            {
                MarkDirty();
                lastSerializedDestination = agent.destination;
            }
        }
        else if (!agent.velocity.IsAbout(lastSerializedVelocity))
        {
            MarkDirty();
            lastSerializedVelocity = agent.velocity;
        }
        else if (Vector2.Distance(lastUpdatePosition, Position) > agent.speed)
        {
            RpcWarped(Position);
        }
        else if (hadPath)
        {
            MarkDirty();
        }

        lastUpdatePosition = Position;
        hadPath = routing;
    }

    private void OnRpcWarped(Vector2 position)
    {
        // A host shares the server's agent, which has made the jump already and may have set off again since.
        if (!IsServer)
        {
            agent.Warp(position);
        }
    }

    private readonly record struct State(Vector2 Position, float Speed, bool Routing)
    {
        public Vector2 Destination { get; init; }
        public float StoppingDistance { get; init; }
        public Vector2 Velocity { get; init; }

        public bool IsFinite => Position.IsFinite() && Destination.IsFinite() && Velocity.IsFinite()
            && float.IsFinite(Speed) && float.IsFinite(StoppingDistance);
    }
}
