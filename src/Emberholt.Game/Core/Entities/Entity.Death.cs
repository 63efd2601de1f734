namespace Emberholt.Game.Core;

// Dying, coming back, and waiting unseen in between. Each kind's server step decides when.
public abstract partial class Entity
{
    public SoundClip? audioOnDead;
    public Template? smokeDeath;

    /// <summary>The kill reward is reserved for <see cref="rewardOwner"/>.</summary>
    public bool hasRewardOwner;

    /// <summary>The name of a player or, on a guild flag, of a guild.</summary>
    public string? rewardOwner;

    public bool IsLockedByPlayerOwner(string playerName) =>
        hasRewardOwner && rewardOwner is not null && rewardOwner != playerName;

    public virtual void OnDeath()
    {
        if (!NetSide.RequireServer())
        {
            return;
        }

        agent.ResetMovement();
        target = null;
        CancelCastSkill();
        RemoveBuffsWhere(buff => !buff.remainAfterDeath);
        PlaySound(audioOnDead);
        Utils.InvokeMany(typeof(Entity), this, "OnDeath_");
    }

    /// <summary>Restores health, 1 being all of it, and nothing else.</summary>
    public void Revive(float healthPercentage = 1)
    {
        if (NetSide.RequireServer())
        {
            health = Convert.ToInt32(healthMax * healthPercentage);
        }
    }

    public bool IsHidden() => proxchecker.forceHidden;

    /// <summary>Takes the entity out of every client's view. Its server step keeps running.</summary>
    public void Hide()
    {
        if (NetSide.RequireServer())
        {
            proxchecker.forceHidden = true;
        }
    }

    public void Show()
    {
        if (NetSide.RequireServer())
        {
            proxchecker.forceHidden = false;
        }
    }
}
