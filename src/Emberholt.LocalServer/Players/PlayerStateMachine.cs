/*
 * Picks a player's next state by priority: death, stun, crafting, trade, then casting and moving.
 * PlayerRules calls Step, which reads the player's events and drives the cast, craft and trade
 * helpers; these keep their progress between frames. A higher state interrupts the work below it
 * before it takes over.
 */
namespace Emberholt.LocalServer.Players;

/// <summary>Decides one player's state, frame by frame. It joins the player's object on the server only.</summary>
public sealed class PlayerStateMachine(Player player) : Component
{
    private readonly PlayerCast cast = new(player);
    private readonly PlayerCraft craft = new(player);
    private readonly PlayerTrade trade = new(player);

    public static PlayerStateMachine Of(Player player) =>
        player.Get<PlayerStateMachine>() ?? player.Object.Add(new PlayerStateMachine(player));

    /// <returns>The next <see cref="EntityState"/>.</returns>
    public string Step()
    {
        // Taken in every state, so that a request made at the wrong time does not strike later.
        var respawns = player.EventRespawn();
        var cancels = player.EventCancelAction();
        // Comes before the test for dying, since EventDied stays true on a corpse and OnDeath must
        // run once per death.
        if (player.state == EntityState.Dead)
        {
            return StepDead(respawns);
        }

        if (player.EventDied())
        {
            craft.Interrupt();
            trade.Interrupt();
            cast.Cancel();
            player.OnDeath();
            return EntityState.Dead;
        }

        if (player.EventStunned())
        {
            craft.Interrupt();
            trade.Interrupt();
            Root(EntityState.Stunned);
            return EntityState.Stunned;
        }

        return StepOccupation(cancels) ?? StepFree(cancels);
    }

    /// <returns>The state of the work or trade that holds the player, if there is one.</returns>
    private string? StepOccupation(bool cancels)
    {
        if (craft.Step())
        {
            // Crafting wins over a trade. A cancel does not end it, because only the trade and the
            // free state are given cancels.
            trade.Interrupt();
            Root(EntityState.Crafting);
            return EntityState.Crafting;
        }

        if (trade.Step(cancels))
        {
            Root(EntityState.Trading);
            return EntityState.Trading;
        }

        return null;
    }

    private string StepFree(bool cancels)
    {
        // Handled before cast.Step, so that a cancelled request does not start in this frame.
        if (cancels)
        {
            CancelCastOrTarget();
        }

        cast.Step();
        if (!cast.IsRunning)
        {
            return player.IsMoving() ? EntityState.Moving : EntityState.Idle;
        }

        return player.IsMoving() && !cast.Roots ? EntityState.MovingAndCasting : EntityState.Casting;
    }

    private string StepDead(bool respawns)
    {
        if (respawns && player.EventDied())
        {
            Respawning.Respawn(player);
        }

        // Asked again, since Respawn may just have revived the player; a revival from elsewhere
        // also leads to Idle.
        return player.EventDied() ? EntityState.Dead : EntityState.Idle;
    }

    private void CancelCastOrTarget()
    {
        // The first cancel drops a requested skill and keeps the target. This must be asked before
        // cast.Cancel, which clears the request.
        if (!player.EventSkillRequest())
        {
            player.target = null;
        }

        cast.Cancel();
    }

    private void Root(string nextState)
    {
        cast.Cancel();
        // Movement is reset only on entering the state, while the cast is cancelled each frame, so
        // no request waits for its end.
        if (player.state != nextState)
        {
            player.agent.ResetMovement();
            player.rubberbanding.ResetMovement();
        }
    }
}
