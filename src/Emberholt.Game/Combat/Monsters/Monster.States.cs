/*
 * Decides on the server what a monster does next. UpdateServer passes the current state to its
 * handler, which tests conditions from top to bottom, runs the action of the first that holds and
 * returns the following state. The order of the arms is therefore the priority: death and stun
 * come before anything about targets or skills.
 */
namespace Emberholt.Game.Combat;

// The server's state machine. In each state the first condition that holds decides.
public partial class Monster
{
    /// <summary>The fraction of the cast range that a chase aims for as it sets out.</summary>
    private const float FirstApproachRatio = 0.2f;

    protected override string UpdateServer()
    {
        if (hasRewardOwner && rewardOwner is not null && !InCombatTimer)
        {
            rewardOwner = null;
        }

        var next = state switch
        {
            EntityState.Idle => UpdateServer_IDLE(),
            EntityState.Moving => UpdateServer_MOVING(),
            EntityState.Casting => UpdateServer_CASTING(),
            EntityState.Stunned => UpdateServer_STUNNED(),
            EntityState.Dead => UpdateServer_DEAD(),
            _ => LeaveInvalidState(),
        };
        // A handler returns null when it isn't running on the server, and the state then stays as
        // it was.
        return next ?? state;
    }

    /// <summary>
    /// An attack takes several updates: EventAggro selects a skill, then a later update either
    /// chases into range or tries the cast. The range test must precede TryCast, which would
    /// otherwise be tried from too far away.
    /// </summary>
    private string? UpdateServer_IDLE() => this switch
    {
        _ when !NetSide.RequireServer() => null,
        _ when EventDied() => Die(),
        _ when EventStunned() => Halt(EntityState.Stunned),
        _ when EventTargetDied() => DropTarget(),
        _ when EventTargetTooFarToFollow() => GoHome(),
        _ when EventTargetTooFarToAttack() => Chase(FirstApproachRatio),
        _ when EventTargetEnteredSafeZone() => PerishAtSafeZone(),
        _ when EventSkillRequest() => TryCast(),
        _ when EventAggro() => ChooseSkill(),
        _ when EventMoveRandomly() => WalkTo(startPosition + Dice.InDisc() * moveDistance, 0),
        _ => EntityState.Idle,
    };

    /// <summary>
    /// A finished walk returns to Idle before the target is examined, and Idle then decides afresh.
    /// With a cast range of 5, a chase from Idle aims to stop at 1, while updates here use
    /// attackToMoveRangeRatio, so 0.8 stops it at 4.
    /// </summary>
    private string? UpdateServer_MOVING() => this switch
    {
        _ when !NetSide.RequireServer() => null,
        _ when EventDied() => Halt(Die()),
        _ when EventStunned() => Halt(EntityState.Stunned),
        _ when EventMoveEnd() => EntityState.Idle,
        _ when EventTargetDied() => Halt(DropTarget()),
        _ when EventTargetTooFarToFollow() => GoHome(),
        _ when EventTargetTooFarToAttack() => Chase(attackToMoveRangeRatio),
        _ when EventTargetEnteredSafeZone() => PerishAtSafeZone(),
        _ when EventAggro() => Halt(ChooseSkill()),
        _ => EntityState.Moving,
    };

    /// <summary>
    /// Losing the target ends the cast only for skills with cancelCastIfTargetDied; others run to
    /// their end. Distance isn't tested here, so a target that walks off doesn't interrupt the cast
    /// by itself.
    /// </summary>
    private string? UpdateServer_CASTING() => this switch
    {
        _ when !NetSide.RequireServer() => null,
        _ when EventDied() => Die(),
        _ when EventStunned() => Interrupt(),
        _ when (EventTargetDisappeared() || EventTargetDied()) && CastNeedsTarget() => DropTarget(),
        _ when EventTargetEnteredSafeZone() && CastNeedsTarget() => PerishAtSafeZone(),
        _ when EventSkillFinished() => FinishCast(),
        _ => EntityState.Casting,
    };

    private string? UpdateServer_STUNNED() => this switch
    {
        _ when !NetSide.RequireServer() => null,
        _ when EventDied() => Die(),
        _ when EventStunned() => EntityState.Stunned,
        _ => EntityState.Idle,
    };

    /// <summary>
    /// A guard whose village is under attack gets a further full respawnTime and is asked again
    /// after it.
    /// </summary>
    private string? UpdateServer_DEAD() => this switch
    {
        _ when !NetSide.RequireServer() => null,
        _ when EventRespawnTimeElapsed() => MustWaitOutVillageAttack() ? WaitToRespawn() : Respawn(),
        _ when EventDeathTimeElapsed() && !respawn => Vanish(),
        _ => EntityState.Dead,
    };

    private bool CastNeedsTarget() => EventSkillRequest() && skills[currentSkill].cancelCastIfTargetDied;

    private bool MustWaitOutVillageAttack() => isGuard && NetworkManagerMMO.villageBonusManager is { underAttack: true };

    private string LeaveInvalidState()
    {
        Log.Error("invalid state:" + state);
        return EntityState.Idle;
    }
}
