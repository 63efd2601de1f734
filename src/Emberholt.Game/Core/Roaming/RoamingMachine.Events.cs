/*
 * Answers the yes-or-no questions about target, home and current skill that the state methods ask
 * in order.
 */
namespace Emberholt.Game.Core;

// The conditions of the state machine.
public abstract partial class RoamingMachine<T>
{
    public bool EventAggro() => self.target is { health: > 0 };

    public bool EventTargetTooFarToFollow() => self.target is { } chased && IsTooFarToFollow(chased);

    public bool EventTargetTooFarToAttack() =>
        self.target is not null && self.EventSkillRequest() && !self.CastCheckDistance(self.skills[self.currentSkill], out _);

    public virtual bool EventTargetEnteredSafeZone() => self.target is { inSafeZone: true };

    /// <summary>
    /// Scaling by frame time keeps the rate independent of frame rate: 0.1 with a 0.05 s frame
    /// gives 0.005.
    /// </summary>
    public bool EventMoveRandomly() =>
        self.moveProbability > 0 && Dice.Unit() <= self.moveProbability * self.Peer.Clock.DeltaTime;

    /// <summary>
    /// Measured from home, not from the entity, so chasing never moves the limit.
    /// </summary>
    public bool IsTooFarToFollow(Entity other) =>
        Vector2.Distance(self.startPosition, other.collider.ClosestPointOnBounds(self.Position)) > self.followDistance;

    private bool CastNeedsTarget() => self.EventSkillRequest() && self.skills[self.currentSkill].cancelCastIfTargetDied;
}
