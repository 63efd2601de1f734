namespace Emberholt.LocalServer.Players;

/// <summary>Takes a player's request for a skill through its checks, its cast time and its effect.</summary>
public sealed class PlayerCast(Player player)
{
    /// <summary>The server's copy trails the owner's, so a request from out of range may wait this long.</summary>
    private const double CatchUpSeconds = 0.5;

    private int running = Entity.NoSkill;
    private Vector2 aim;
    private double? requestedAt;

    public bool IsRunning => running != Entity.NoSkill;

    /// <summary>Whether the running cast has a cast bar, and so holds the player still.</summary>
    public bool Roots => IsRunning && player.skills[running].showCastBar;

    public void Step()
    {
        if (IsRunning)
        {
            Continue();
        }
        else if (player.EventSkillRequest())
        {
            TryStart(player.skills[player.currentSkill]);
        }
    }

    /// <summary>Drops the running cast or the waiting request, at no cost.</summary>
    public void Cancel()
    {
        player.currentSkill = running;
        player.CancelCastSkill();
        End();
    }

    private void TryStart(Skill skill)
    {
        if (requestedAt is null)
        {
            (requestedAt, aim) = (NetTime.Now, player.lookDirection);
        }

        if (!player.CastCheckSelf(skill) || !player.CastCheckTarget(skill) || NetTime.Now > requestedAt + CatchUpSeconds)
        {
            End();
        }
        else if (player.CastCheckDistance(skill, out _))
        {
            running = player.currentSkill;
            player.StartCastSkill(skill);
        }
    }

    private void Continue()
    {
        // A request that arrives during the cast neither replaces it nor cuts it short.
        player.currentSkill = running;
        var skill = player.skills[running];
        if (skill.cancelCastIfTargetDied && (player.EventTargetDisappeared() || player.EventTargetDied()))
        {
            Cancel();
        }
        else if (player.EventSkillFinished())
        {
            Finish(skill);
        }
    }

    private void Finish(Skill skill)
    {
        // Catching up with the owner may have turned this copy away from where the blow was aimed.
        player.lookDirection = aim;
        try
        {
            player.FinishCastSkill(skill);
        }
        finally
        {
            // An effect that fails must not be applied again on every frame.
            End();
        }
    }

    private void End()
    {
        running = player.currentSkill = Entity.NoSkill;
        requestedAt = null;
        if (player.nextTarget is { } next)
        {
            player.target = next;
            player.nextTarget = null;
        }
    }
}
