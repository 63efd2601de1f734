namespace Emberholt.Game.Core;

// The conditions of the state machine.
public abstract partial class RoamingMachine<T>
{
    public bool EventDied() => self.health == 0;

    public bool EventStunned() => self.stunTimeEnd >= NetTime.Now;

    public bool EventTargetDisappeared() => self.target is null;

    public bool EventTargetDied() => self.target is { health: 0 };

    public bool EventAggro() => self.target is { health: > 0 };

    public bool EventTargetTooFarToFollow() => self.target is { } chased && IsTooFarToFollow(chased);

    public bool EventTargetTooFarToAttack() =>
        self.target is not null && EventSkillRequest() && !self.CastCheckDistance(self.skills[self.currentSkill], out _);

    public virtual bool EventTargetEnteredSafeZone() => self.target is { inSafeZone: true };

    public bool EventSkillRequest() => self.currentSkill >= 0 && self.currentSkill < self.skills.Count;

    public bool EventSkillFinished() => EventSkillRequest() && self.skills[self.currentSkill].CastTimeRemaining() == 0;

    public bool EventMoveEnd() => self.state == EntityState.Moving && !self.IsMoving();

    public bool EventMoveRandomly() =>
        self.moveProbability > 0 && Dice.Unit() <= self.moveProbability * self.Peer.Clock.DeltaTime;

    public bool IsTooFarToFollow(Entity other) =>
        Vector2.Distance(self.startPosition, other.collider.ClosestPointOnBounds(self.Position)) > self.followDistance;

    private bool CastNeedsTarget() => EventSkillRequest() && self.skills[self.currentSkill].cancelCastIfTargetDied;
}
