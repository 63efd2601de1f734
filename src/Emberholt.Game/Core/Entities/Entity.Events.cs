namespace Emberholt.Game.Core;

// What the state machines of all kinds ask about their entity.
public abstract partial class Entity
{
    protected bool InMovingState => state is EntityState.Moving or EntityState.MovingAndCasting;

    public bool EventDied() => health == 0;

    public bool EventStunned() => stunTimeEnd >= NetTime.Now;

    public bool EventTargetDisappeared() => target is null;

    public bool EventTargetDied() => target is { health: 0 };

    public bool EventSkillRequest() => currentSkill >= 0 && currentSkill < skills.Count;

    public bool EventSkillFinished() => EventSkillRequest() && skills[currentSkill].CastTimeRemaining() == 0;

    public bool EventMoveStart() => !InMovingState && IsMoving();

    public bool EventMoveEnd() => InMovingState && !IsMoving();

    /// <summary>Reports a state that the entity's kind does not know.</summary>
    /// <returns>The state to go on with.</returns>
    public string LeaveInvalidState()
    {
        Log.Error("invalid state:" + state);
        return EntityState.Idle;
    }
}
