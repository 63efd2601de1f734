/*
 * Answers the yes-or-no questions by which the state handlers pick their next step. The conditions
 * read health, target, skill and timers without changing them, though EventMoveRandomly rolls dice
 * and may differ between calls.
 */
namespace Emberholt.Game.Combat;

// The conditions of the state machine.
public partial class Monster
{
    public bool EventDied() => health == 0;

    public bool EventStunned() => stunTimeEnd >= NetTime.Now;

    public bool EventTargetDisappeared() => target is null;

    public bool EventTargetDied() => target is { health: 0 };

    public bool EventAggro() => target is { health: > 0 };

    public bool EventTargetTooFarToFollow() => target is { } chased && IsTooFarToFollow(chased);

    /// <summary>
    /// Without a selected skill there is no range to measure, so this is false.
    /// </summary>
    public bool EventTargetTooFarToAttack() =>
        target is not null && EventSkillRequest() && !CastCheckDistance(skills[currentSkill], out _);

    public bool EventTargetEnteredSafeZone() => target is { inSafeZone: true };

    public bool EventSkillRequest() => currentSkill >= 0 && currentSkill < skills.Count;

    public bool EventSkillFinished() => EventSkillRequest() && skills[currentSkill].CastTimeRemaining() == 0;

    public bool EventMoveEnd() => state == EntityState.Moving && !IsMoving();

    /// <summary>
    /// Scales a chance per second to the frame: 0.1 at 0.02 seconds gives 0.002.
    /// </summary>
    public bool EventMoveRandomly() => Dice.Unit() <= moveProbability * Clock.DeltaTime;

    public bool EventDeathTimeElapsed() => state == EntityState.Dead && deathTimeEnd <= NetTime.Now;

    public bool EventRespawnTimeElapsed() => state == EntityState.Dead && respawn && respawnTimeEnd <= NetTime.Now;
}
