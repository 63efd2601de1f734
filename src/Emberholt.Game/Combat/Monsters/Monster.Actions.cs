/*
 * Carries out the steps that the state handlers choose: moving, targeting, casting, dying and
 * coming back. Each method applies its side effects at once and returns the name of the next
 * state, so calls can be nested, as in Halt(DropTarget()), where the inner one runs first.
 */
namespace Emberholt.Game.Combat;

// What the state machine does. Each action returns the state that follows it.
public partial class Monster
{
    /// <summary>Stops the agent on the way to <paramref name="next"/>.</summary>
    private string Halt(string next)
    {
        agent.ResetMovement();
        return next;
    }

    private string WalkTo(Vector2 destination, float stoppingDistance)
    {
        RequiredAgent.stoppingDistance = stoppingDistance;
        RequiredAgent.destination = destination;
        return EntityState.Moving;
    }

    /// <summary>
    /// Aims at the nearest edge of the target's collider, not its centre. A cast range of 5 and a
    /// ratio of 0.8 stop the walk 4 away. Callers must have checked that there is a target.
    /// </summary>
    private string Chase(float rangeRatio) =>
        WalkTo(target!.collider.ClosestPointOnBounds(Position), CurrentCastRange() * rangeRatio);

    private string DropTarget()
    {
        target = null;
        CancelCastSkill();
        return EntityState.Idle;
    }

    private string GoHome()
    {
        DropTarget();
        return WalkTo(startPosition, 0);
    }

    private string ChooseSkill()
    {
        currentSkill = NextSkill();
        return EntityState.Idle;
    }

    /// <summary>
    /// Failing the monster's own check keeps the target, failing the target check drops it. Either
    /// way the skill is cleared, so Idle must choose again.
    /// </summary>
    private string TryCast()
    {
        var skill = skills[currentSkill];
        if (CastCheckSelf(skill))
        {
            if (CastCheckTarget(skill))
            {
                StartCastSkill(skill);
                return EntityState.Casting;
            }

            target = null;
        }

        currentSkill = NoSkill;
        return EntityState.Idle;
    }

    private string FinishCast()
    {
        FinishCastSkill(skills[currentSkill]);
        if (EventTargetDied() || randomAggro)
        {
            target = null;
        }

        // Must be saved before currentSkill is cleared on the next line.
        lastSkill = currentSkill;
        currentSkill = NoSkill;
        return EntityState.Idle;
    }

    private string Interrupt()
    {
        CancelCastSkill();
        return Halt(EntityState.Stunned);
    }

    private string Die()
    {
        OnDeath();
        return EntityState.Dead;
    }

    /// <summary>A monster lured to a safe zone falls without loot or reward, and so never gets in.</summary>
    private string PerishAtSafeZone()
    {
        // Skips OnDeath and with it the rules' death step, so the respawn time has to be set by
        // WaitToRespawn.
        OnEntityDeath();
        return WaitToRespawn();
    }

    private string WaitToRespawn()
    {
        respawnTimeEnd = NetTime.Now + respawnTime;
        return EntityState.Dead;
    }

    private string Respawn()
    {
        gold = 0;
        inventory.Clear();
        Show();
        ForceWarpStartPosition();
        Revive();
        killerNetID = 0;
        return EntityState.Idle;
    }

    private string Vanish()
    {
        NetServer.Destroy(Object);
        return EntityState.Dead;
    }
}
