namespace Emberholt.Game.Combat;

// What a client makes of the replicated state.
public partial class Monster
{
    // Starts dead, so that a corpse which comes into view raises no smoke.
    private string lastCacheState = EntityState.Dead;

    protected override void OnStartClient()
    {
        base.OnStartClient();
        lastCacheState = EntityState.Dead;
    }

    protected override void UpdateClient()
    {
        if (NetSide.RequireClient())
        {
            Utils.InvokeMany(typeof(Monster), this, "UpdateClient_");
        }
    }

    protected override void OnLateFrame()
    {
        if (!IsClient || !IsWorthUpdating())
        {
            return;
        }

        if (state == EntityState.Dead && lastCacheState != EntityState.Dead)
        {
            smokeDeath?.Instantiate(Position);
        }

        var standing = RequiredAgent.velocity.IsZero();
        if (isGuard && state == EntityState.Idle && standing)
        {
            lookDirection = new Vector2(0, -1);
        }

        if (animator is not null)
        {
            Animate(animator, standing);
        }

        lastCacheState = state;
    }

    private void Animate(Animator body, bool standing)
    {
        body.SetBool(EntityState.Moving, state == EntityState.Moving && !standing);
        body.SetBool(EntityState.Casting, state == EntityState.Casting);
        foreach (var skill in skills)
        {
            if (skill.hash == 0)
            {
                Log.Warning("No hash skill found for monster " + name);
            }
            else if (HasAnimatorParameterNamed(skill.name))
            {
                body.SetBool(skill.name, skill.IsCasting());
            }
        }

        body.SetBool(EntityState.Stunned, state == EntityState.Stunned);
        body.SetBool(EntityState.Dead, state == EntityState.Dead);
        body.SetFloat("LookX", lookDirection.X);
        body.SetFloat("LookY", lookDirection.Y);
    }
}
