namespace Emberholt.Game.Core;

/// <summary>
/// Keeps everyone in step with an agent that its owner moves. The owner reports where it is, the server's copy walks
/// there at its own speed, observers walk after that, and whoever strays too far from it is pulled back.
/// </summary>
public sealed partial class NetworkNavMeshAgentRubberbanding2D : NetworkBehaviourNonAlloc
{
    /// <summary>
    /// How long someone else's character takes to get going and to stop. Braking this early keeps it a little short of
    /// the latest position, so a late update slows it slightly instead of halting it.
    /// </summary>
    private const float EaseSeconds = 0.35f;

    // Those on the same object, unless the template names others.
    public NavMeshAgent2D agent = null!;
    public Entity entity = null!;

    private Vector2 lastServerPosition;
    private double lastSentTime;
    private Vector2 receivedPosition;
    private float receivedSpeed;

    public bool IsValidDestination(Vector2 position) =>
        position.IsFinite() && entity.health > 0 && entity.state is EntityState.Idle or EntityState.Moving;

    /// <summary>Stops the owner's own movement, at the server's position.</summary>
    public void ResetMovement()
    {
        if (NetSide.RequireServer())
        {
            TargetResetMovement(Position);
            MarkDirty();
        }
    }

    [Command]
    public partial void CmdMoved(Vector2 position);

    [OwnerCall]
    public partial void TargetResetMovement(Vector2 resetPosition);

    protected override void OnCreate()
    {
        agent ??= Object.Require<NavMeshAgent2D>();
        entity ??= Object.Require<Entity>();
    }

    protected override void OnFrame()
    {
        if (IsServer)
        {
            if (Vector2.Distance(lastServerPosition, Position) > agent.speed)
            {
                MarkDirty();
            }

            lastServerPosition = Position;
        }

        if (IsClient && !IsLocalPlayer)
        {
            agent.acceleration = agent.speed / EaseSeconds;
        }

        // Either way, since a client's network time can be set back.
        if (IsLocalPlayer && Math.Abs(NetTime.Now - lastSentTime) >= SyncInterval)
        {
            Report();
        }
    }

    protected override void WriteState(NetWriter writer, bool full)
    {
        writer.WriteVector2(Position);
        writer.WriteFloat(agent.speed);
    }

    protected override void ReadState(NetReader reader, bool full)
    {
        receivedPosition = reader.ReadVector2();
        receivedSpeed = reader.ReadFloat();
    }

    protected override void ApplyState(bool full)
    {
        if (!receivedPosition.IsFinite() || !float.IsFinite(receivedSpeed))
        {
            return;
        }

        if (!agent.isOnNavMesh)
        {
            Log.Warning($"NetworkNavMeshAgent.OnSerialize: agent not on NavMesh, name={name} position={Position} "
                + $"new position={receivedPosition}");
            return;
        }

        if (!IsLocalPlayer)
        {
            agent.stoppingDistance = 0;
            agent.speed = receivedSpeed;
            agent.destination = receivedPosition;
        }

        agent.CatchUpWith(receivedPosition);
    }

    private void Report()
    {
        if (IsServer)
        {
            MarkDirty();
        }
        else
        {
            CmdMoved(Position);
        }

        lastSentTime = NetTime.Now;
    }

    private void OnCmdMoved(Vector2 position)
    {
        if (IsValidDestination(position))
        {
            agent.stoppingDistance = 0;
            agent.destination = position;
        }

        MarkDirty();
    }

    private void OnTargetResetMovement(Vector2 resetPosition)
    {
        agent.ResetMovement();
        agent.Warp(resetPosition);
    }
}
