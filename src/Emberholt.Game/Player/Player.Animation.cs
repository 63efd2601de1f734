/*
 * Brings a player's sprites, animator and overhead markers in line with its state, skills and
 * mount. The methods read the current state each time they run; only stateCache and overheadLift
 * carry over between calls, so that costly or relative changes are made just once.
 */
namespace Emberholt.Game.Players;

// What every client shows of a player's state.
public partial class Player
{
    /// <summary>The child that holds all the body's sprites.</summary>
    public SceneObject? playerSprites;
    public SceneObject? m_CombatStateIndicator;

    /// <summary>The texts and markers around the head, which rise with a rider.</summary>
    public SceneObject[] overheads = [];

    private Vector2 overheadLift;
    private string? stateCache;

    private void UpdateStateLooks()
    {
        // Set before the early return, because the combat timer can change while the state stays
        // the same.
        m_CombatStateIndicator?.Active = InCombatTimer;
        if (state == stateCache)
        {
            return;
        }

        // Only entering or leaving death touches the equipment sprites: they are hidden on death
        // and shown again after it.
        if (state == EntityState.Dead || stateCache == EntityState.Dead)
        {
            foreach (var info in equipmentInfo)
            {
                info.location?.Object.Active = state != EntityState.Dead;
            }
        }

        stateCache = state;
    }

    private void UpdateAnimator()
    {
        if (animator is null)
        {
            return;
        }

        animator.SetBool(EntityState.Moving, IsMoving() && !IsSwinging && !IsMounted());
        animator.SetBool(EntityState.Casting, IsSwinging);
        // Has to run before LookX and LookY are written, so that the aim worked out for another
        // player shows in the same pass.
        if (this != localPlayer)
        {
            ShowCastsOfOther(animator);
        }

        animator.SetBool(EntityState.Stunned, state == EntityState.Stunned);
        animator.SetBool(EntityState.Dead, state == EntityState.Dead);
        animator.SetFloat("LookX", lookDirection.X);
        animator.SetFloat("LookY", lookDirection.Y);
    }

    private void ShowCastsOfOther(Animator shown)
    {
        foreach (var skill in skills)
        {
            if (skill.level > 0 && skill.data is not PassiveSkill)
            {
                shown.SetBool(skill.name, skill.IsCasting());
            }
        }

        // The look direction does not travel, so an observer works out the aim itself.
        if (state == EntityState.Casting && EventSkillRequest())
        {
            FaceAimOf(skills[currentSkill]);
        }
    }

    private void SeatSprites()
    {
        var lift = activeMount is { health: > 0, ownerFollowOffset: { } seat } mount
            ? seat.Position - mount.Position
            : Vector2.Zero;
        // Set on every call, as the player may have moved even if the lift has not changed.
        playerSprites?.Position = Position + lift;
        if (lift.IsAbout(overheadLift))
        {
            return;
        }

        foreach (var overlay in overheads)
        {
            // Overlays move only by the difference: from a lift of 0.5 to 0.7 each rises by 0.2,
            // and dismounting takes the 0.7 off again.
            overlay.LocalPosition += lift - overheadLift;
        }

        overheadLift = lift;
    }
}
