/*
 * Carries out the steps of the roaming state machine on the entity it drives. Each action changes
 * self and returns the next state's name instead of setting it. ChooseSkill, TryCast and
 * FinishCast pass the chosen skill along in currentSkill, which goes back to NoSkill once a cast
 * ends or is refused.
 */
namespace Emberholt.Game.Core;

// What the state machine does. Each action returns the state that follows it.
public abstract partial class RoamingMachine<T>
{
    /// <summary>The target has lured the entity to a safe zone.</summary>
    protected virtual string PerishAtSafeZone() => Die();

    protected virtual string ChooseSkill()
    {
        if (self.skills.Count == 0)
        {
            Log.Error(self.name + " has no skills to attack with.");
        }

        self.currentSkill = NextSkill();
        return EntityState.Idle;
    }

    protected virtual string FinishCast()
    {
        self.FinishCastSkill(self.skills[self.currentSkill]);
        // Checked after the skill has taken effect, so a target that this cast killed is dropped
        // too.
        if (self.EventTargetDied())
        {
            self.target = null;
        }

        lastSkill = self.currentSkill;
        self.currentSkill = Entity.NoSkill;
        return EntityState.Idle;
    }

    protected virtual void WarpHome() => self.agent?.Warp(self.startPosition);

    protected string Respawn()
    {
        self.gold = 0;
        self.inventory.Clear();
        self.Show();
        WarpHome();
        self.Revive();
        self.killerNetID = 0;
        return EntityState.Idle;
    }

    protected string Vanish()
    {
        NetServer.Destroy(self.Object);
        return EntityState.Dead;
    }

    /// <summary>Stops the agent on the way to <paramref name="next"/>.</summary>
    protected string Halt(string next)
    {
        self.agent.ResetMovement();
        return next;
    }

    private string WalkTo(Vector2 destination, float stoppingDistance)
    {
        self.agent?.stoppingDistance = stoppingDistance;
        self.agent?.destination = destination;
        return EntityState.Moving;
    }

    /// <summary>
    /// Needs a target. It aims at the nearest point of the target's bounds, not its centre; with a
    /// cast range of 5 and a ratio of 0.8, the agent stops 4 units short of that point.
    /// </summary>
    protected string Chase(float rangeRatio) =>
        WalkTo(self.target!.collider.ClosestPointOnBounds(self.Position), CurrentCastRange() * rangeRatio);

    protected string DropTarget()
    {
        self.target = null;
        self.CancelCastSkill();
        return EntityState.Idle;
    }

    protected string GoHome()
    {
        DropTarget();
        // Zero replaces the stopping distance left by a chase, which would end the walk short of
        // home.
        return WalkTo(self.startPosition, 0);
    }

    protected virtual string TryCast()
    {
        var skill = self.skills[self.currentSkill];
        if (self.CastCheckSelf(skill))
        {
            if (self.CastCheckTarget(skill))
            {
                self.StartCastSkill(skill);
                return EntityState.Casting;
            }

            // Only a failed target check costs the entity its target; after a failed self check it
            // keeps it.
            self.target = null;
        }

        self.currentSkill = Entity.NoSkill;
        return EntityState.Idle;
    }

    private string Interrupt()
    {
        self.CancelCastSkill();
        return Halt(EntityState.Stunned);
    }

    protected string Die()
    {
        self.OnDeath();
        return EntityState.Dead;
    }
}
