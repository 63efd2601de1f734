namespace Emberholt.Game.Core;

/// <summary>
/// The server's state machine of an entity that has a home: it wanders near it, chases a target and casts its skills in
/// turn. In each state the first condition that holds decides. A kind says what becomes of the entity after death.
/// </summary>
public abstract partial class RoamingMachine<T>(T self) where T : Entity, IRoamer
{
    protected readonly T self = self;

    /// <summary>The skill cast last; the next choice starts after it.</summary>
    public int lastSkill = Entity.NoSkill;

    /// <summary>The fraction of the cast range that a chase aims for as it sets out.</summary>
    protected virtual float FirstApproachRatio => self.attackToMoveRangeRatio;

    /// <returns>The next <see cref="EntityState"/>.</returns>
    public virtual string UpdateServer() => self.state switch
    {
        _ when !NetSide.RequireServer() => self.state,
        EntityState.Idle => UpdateServer_IDLE(),
        EntityState.Moving => UpdateServer_MOVING(),
        EntityState.Casting => UpdateServer_CASTING(),
        EntityState.Stunned => UpdateServer_STUNNED(),
        EntityState.Dead => UpdateServer_DEAD(),
        _ => self.LeaveInvalidState(),
    };

    /// <summary>The next skill in turn that can be cast now, or <see cref="Entity.NoSkill"/>.</summary>
    public int NextSkill()
    {
        for (var i = 1; i <= self.skills.Count; i++)
        {
            var index = (lastSkill + i) % self.skills.Count;
            if (self.CastCheckSelf(self.skills[index]))
            {
                return index;
            }
        }

        return Entity.NoSkill;
    }

    public float CurrentCastRange() => self.EventSkillRequest() ? self.skills[self.currentSkill].castRange : 0;

    protected abstract string UpdateServer_DEAD();

    protected virtual string UpdateServer_IDLE() => self switch
    {
        _ when self.EventDied() => Die(),
        _ when self.EventStunned() => Halt(EntityState.Stunned),
        _ when self.EventTargetDied() => DropTarget(),
        _ when EventTargetTooFarToFollow() => GoHome(),
        _ when EventTargetTooFarToAttack() => Chase(FirstApproachRatio),
        _ when EventTargetEnteredSafeZone() => PerishAtSafeZone(),
        _ when self.EventSkillRequest() => TryCast(),
        _ when EventAggro() => ChooseSkill(),
        _ when EventMoveRandomly() => WalkTo(self.startPosition + Dice.InDisc() * self.moveDistance, 0),
        _ => EntityState.Idle,
    };

    protected virtual string UpdateServer_MOVING() => self switch
    {
        _ when self.EventDied() => Halt(Die()),
        _ when self.EventStunned() => Halt(EntityState.Stunned),
        _ when self.EventMoveEnd() => EntityState.Idle,
        _ when self.EventTargetDied() => Halt(DropTarget()),
        _ when EventTargetTooFarToFollow() => GoHome(),
        _ when EventTargetTooFarToAttack() => Chase(self.attackToMoveRangeRatio),
        _ when EventTargetEnteredSafeZone() => PerishAtSafeZone(),
        _ when EventAggro() => Halt(ChooseSkill()),
        _ => EntityState.Moving,
    };

    private string UpdateServer_CASTING() => self switch
    {
        _ when self.EventDied() => Die(),
        _ when self.EventStunned() => Interrupt(),
        _ when (self.EventTargetDisappeared() || self.EventTargetDied()) && CastNeedsTarget() => DropTarget(),
        _ when EventTargetEnteredSafeZone() && CastNeedsTarget() => PerishAtSafeZone(),
        _ when self.EventSkillFinished() => FinishCast(),
        _ => EntityState.Casting,
    };

    private string UpdateServer_STUNNED() => self switch
    {
        _ when self.EventDied() => Die(),
        _ when self.EventStunned() => EntityState.Stunned,
        _ => EntityState.Idle,
    };
}
