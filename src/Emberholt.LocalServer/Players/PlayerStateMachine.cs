namespace Emberholt.LocalServer.Players;

/// <summary>Decides one player's state, frame by frame. It joins the player's object on the server only.</summary>
public sealed class PlayerStateMachine(Player player) : Component
{
    private readonly PlayerCast cast = new(player);
    private readonly PlayerCraft craft = new(player);

    public static PlayerStateMachine Of(Player player) =>
        player.Get<PlayerStateMachine>() ?? player.Object.Add(new PlayerStateMachine(player));

    /// <returns>The next <see cref="EntityState"/>.</returns>
    public string Step()
    {
        // Taken in every state, so that a request made at the wrong time does not strike later.
        var respawns = player.EventRespawn();
        var cancels = player.EventCancelAction();
        if (player.state == EntityState.Dead)
        {
            return StepDead(respawns);
        }

        if (player.EventDied())
        {
            craft.Interrupt();
            cast.Cancel();
            player.OnDeath();
            return EntityState.Dead;
        }

        if (player.EventStunned())
        {
            craft.Interrupt();
            Root(EntityState.Stunned);
            return EntityState.Stunned;
        }

        return StepOccupation(cancels) ?? StepFree(cancels);
    }

    /// <summary>
    /// Trading and crafting join here. Each answers with its state while it holds the player, and with none
    /// otherwise. Death and stuns come first, so each must also notice that the player has left its state.
    /// </summary>
    private string? StepOccupation(bool cancels)
    {
        if (craft.Step())
        {
            Root(EntityState.Crafting);
            return EntityState.Crafting;
        }

        // PENDING
        return null;
    }

    private string StepFree(bool cancels)
    {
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

        return player.EventDied() ? EntityState.Dead : EntityState.Idle;
    }

    private void CancelCastOrTarget()
    {
        if (!player.EventSkillRequest())
        {
            player.target = null;
        }

        cast.Cancel();
    }

    private void Root(string nextState)
    {
        cast.Cancel();
        if (player.state != nextState)
        {
            player.agent.ResetMovement();
            player.rubberbanding.ResetMovement();
        }
    }
}
