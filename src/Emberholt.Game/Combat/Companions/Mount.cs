/*
 * Keeps a mount under its rider and ends it when the rider dies or leaves. UpdateServer picks a
 * step by the state and returns the next one; the Idle step covers the whole ride and leads only
 * to Dead, whose step destroys the body. The position is copied from the rider twice over, in the
 * server's Idle step and in a client's late frame. OnDeath sets the deadline that the Dead step
 * waits for.
 */
namespace Emberholt.Game.Combat;

/// <summary>A companion that stays under its rider and lends its speed. To dismount is to destroy it.</summary>
public partial class Mount : Summonable
{
    /// <summary>Standing a hair lower draws the mount in front, where it hides the rider's legs.</summary>
    private static readonly Vector2 InFrontOfRider = new(0, -0.001f);

    /// <summary>Seconds that the body stays.</summary>
    public float deathTime = 2;

    /// <summary>The seat, where the rider's sprites go.</summary>
    public SceneObject? ownerFollowOffset;

    private double deathTimeEnd;

    public override bool IsWorthUpdating() => true;

    public override bool CanAttack(Entity target) => false;

    public void CopyOwnerPositionAndRotation()
    {
        if (owner is { } rider)
        {
            RequiredAgent.Warp(rider.Position + InFrontOfRider);
            lookDirection = rider.lookDirection;
        }
    }

    public override void OnDeath()
    {
        if (!NetSide.RequireServer())
        {
            return;
        }

        base.OnDeath();
        // With deathTime 2, a death at 100 lets the Dead step destroy the body from 102 on.
        deathTimeEnd = NetTime.Now + deathTime;
        SyncToOwnerItem();
        Utils.InvokeMany(typeof(Mount), this, "OnDeath_");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Utils.InvokeMany(typeof(Mount), this, "Awake_");
    }

    protected override void OnStartServer()
    {
        base.OnStartServer();
        Utils.InvokeMany(typeof(Mount), this, "OnStartServer_");
    }

    protected override void OnStart()
    {
        base.OnStart();
        Utils.InvokeMany(typeof(Mount), this, "Start_");
    }

    protected override string UpdateServer() => state switch
    {
        _ when !NetSide.RequireServer() => state,
        EntityState.Idle => UpdateServer_IDLE(),
        EntityState.Dead => UpdateServer_DEAD(),
        _ => LeaveInvalidState(),
    };

    protected override void UpdateClient()
    {
        if (NetSide.RequireClient())
        {
            Utils.InvokeMany(typeof(Mount), this, "UpdateClient_");
        }
    }

    protected override void OnLateFrame()
    {
        if (IsClient)
        {
            // Only now has the rider finished this frame's move.
            if (state is EntityState.Idle or EntityState.Moving)
            {
                CopyOwnerPositionAndRotation();
            }

            // The Idle step runs for the whole ride, so walking is read from the rider. Without an
            // owner the comparison with true yields false.
            animator?.SetBool(EntityState.Moving, health > 0 && owner?.IsMoving() == true);
            animator?.SetBool(EntityState.Dead, state == EntityState.Dead);
            animator?.SetFloat("LookX", lookDirection.X);
            animator?.SetFloat("LookY", lookDirection.Y);
        }

        Utils.InvokeMany(typeof(Mount), this, "LateUpdate_");
    }

    protected override void OnDestroy()
    {
        // Stores health and level a last time. An item already used up by the death is not charged
        // again, because deathIsPaid is set by then.
        if (IsServer && NetServer.IsActive)
        {
            SyncToOwnerItem();
        }

        Utils.InvokeMany(typeof(Mount), this, "OnDestroy_");
    }

    private string UpdateServer_IDLE()
    {
        CopyOwnerPositionAndRotation();
        if (owner is not { } rider)
        {
            NetServer.Destroy(Object);
            return EntityState.Idle;
        }

        if (rider.health > 0 && health > 0)
        {
            return EntityState.Idle;
        }

        // When the rider dies, the mount may still have, say, 80 health. Zero has to be set before
        // OnDeath, whose SyncToOwnerItem stores health in the slot and uses up a removeItemIfDied
        // item only at 0.
        health = 0;
        OnDeath();
        return EntityState.Dead;
    }

    private string UpdateServer_DEAD()
    {
        // A rider who leaves cuts the wait short.
        if (owner is null || NetTime.Now >= deathTimeEnd)
        {
            NetServer.Destroy(Object);
        }

        return EntityState.Dead;
    }
}
