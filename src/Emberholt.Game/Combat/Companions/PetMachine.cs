/*
 * Decides on the server what a pet does next: fetch drops, follow its owner or fight. UpdateServer
 * first makes sure that there is an owner, then leaves the choice to the base machine and the
 * steps overridden here. Each step tests its events from top to bottom and returns the next state,
 * so the order of the arms is the order of priority.
 */
namespace Emberholt.Game.Combat;

/// <summary>The server's state machine of a pet, whose home is the spot behind its owner.</summary>
public sealed class PetMachine(Pet pet) : RoamingMachine<Pet>(pet)
{
    private const double SecondsBetweenPickups = 1;

    private readonly List<Collider> nearby = [];
    private double lastLootTime;

    /// <summary>
    /// Valid only past the owner check in UpdateServer.
    /// </summary>
    private Player Owner => self.owner!;

    public override string UpdateServer()
    {
        if (self.owner is not null)
        {
            return base.UpdateServer();
        }

        NetServer.Destroy(self.Object);
        return self.state == EntityState.Dead ? EntityState.Dead : EntityState.Idle;
    }

    public override bool EventTargetEnteredSafeZone() => false;

    /// <summary>
    /// Teleport is tested before the walk home, because a pet 20 away usually meets both limits (15
    /// and 5 by default) and would otherwise walk. Fetching comes before either, and before any
    /// fight.
    /// </summary>
    protected override string UpdateServer_IDLE() => self switch
    {
        _ when self.EventDied() => Die(),
        _ when self.EventStunned() => Halt(EntityState.Stunned),
        _ when self.EventTargetDied() => DropTarget(),
        _ when DropToFetch() is { } drop => Fetch(drop),
        _ when EventNeedTeleportToOwner() => Teleport(),
        _ when EventNeedReturnToOwner() || EventTargetTooFarToFollow() => GoHome(),
        _ when EventTargetTooFarToAttack() => Chase(self.attackToMoveRangeRatio),
        _ when self.EventSkillRequest() => TryCast(),
        _ when EventAggro() => ChooseSkill(),
        _ => EntityState.Idle,
    };

    /// <summary>
    /// There is no fetching here: a pet picks up drops only from Idle.
    /// </summary>
    protected override string UpdateServer_MOVING() => self switch
    {
        _ when self.EventDied() => Halt(Die()),
        _ when self.EventStunned() => Halt(EntityState.Stunned),
        _ when self.EventMoveEnd() => EntityState.Idle,
        _ when self.EventTargetDied() => Halt(DropTarget()),
        _ when EventNeedTeleportToOwner() => Teleport(),
        _ when EventNeedReturnToOwner() || EventTargetTooFarToFollow() => GoHome(),
        _ when EventTargetTooFarToAttack() => Chase(self.attackToMoveRangeRatio),
        _ when EventAggro() => Halt(ChooseSkill()),
        _ => EntityState.Moving,
    };

    protected override string UpdateServer_DEAD() => self.HasDeathTimeElapsed ? Vanish() : EntityState.Dead;

    /// <summary>Unlike a monster, a pet gives up its target when it cannot cast.</summary>
    protected override string TryCast()
    {
        var next = base.TryCast();
        // Clearing the target keeps the next step from chasing or attacking the same one again on
        // its account.
        if (next != EntityState.Casting)
        {
            self.target = null;
        }

        return next;
    }

    private bool EventNeedReturnToOwner() => Vector2.Distance(Owner.Position, self.Position) > self.returnDistance;

    private bool EventNeedTeleportToOwner() =>
        Vector2.Distance(Owner.petDestination, self.Position) > self.teleportDistance;

    private string Teleport()
    {
        WarpHome();
        return EntityState.Idle;
    }

    private ItemDrop? DropToFetch()
    {
        // The gap must exceed one second: after a pickup at 10, a check at exactly 11 still finds
        // nothing.
        if (!Owner.IsPetLooter() || NetTime.Now - lastLootTime <= SecondsBetweenPickups)
        {
            return null;
        }

        nearby.Clear();
        // The circle is centred on the pet, but its radius and mask are the owner's. The first
        // drop that qualifies is taken, not the nearest.
        PhysicsWorld.Current.OverlapCircle(self.Position, Owner.interactionRange, Owner.itemMask, nearby);
        foreach (var found in nearby)
        {
            if (found.Object.Tag == ItemDrop.Tag && found.Get<ItemDrop>() is { } drop
                && drop.IsNotMoving() && drop.IsFreeFor(Owner))
            {
                return drop;
            }
        }

        return null;
    }

    private string Fetch(ItemDrop drop)
    {
        // The owner does the picking up, so the pet need not walk to the drop.
        Owner.ItemPickup(drop.Object);
        lastLootTime = NetTime.Now;
        return EntityState.Idle;
    }
}
