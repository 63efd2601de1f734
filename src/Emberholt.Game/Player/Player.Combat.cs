namespace Emberholt.Game.Players;

// Whom a player may attack, what its hits set off, and what its death costs.
public partial class Player
{
    private const double LogoutReliefOnDeath = 15;

    /// <summary>Spawned where the player died.</summary>
    public Template? deadPrefab;

    /// <summary>The fraction of <see cref="experienceMax"/> that a death takes.</summary>
    public float deathExperienceLossPercent = 0.05f;

    /// <summary>Network time from which the last fight no longer holds the player in the world.</summary>
    public double allowedLogoutTime => lastCombatTime + NetworkManagerMMO.singleton.combatLogoutDelay;

    public double remainingLogoutTime => Math.Max(0, allowedLogoutTime - NetTime.Now);

    public override bool CanAttack(Entity? target)
    {
        var isFairGame = target switch
        {
            Player other => !(InParty() && other.InParty() && party.Contains(other.name)),
            Monster monster => !monster.isGuard || IsMurderer(),
            GuildFlag => true,
            Pet => target != activePet,
            Mount => target != activeMount,
            _ => false,
        };
        return target is not null && isFairGame && base.CanAttack(target);
    }

    public override void DealDamageAt(
        Entity? target,
        int amount,
        float stunChance = 0,
        float stunTime = 0,
        bool fromDot = false,
        bool fromPctDamage = false)
    {
        if (!NetSide.RequireServer() || target is not { health: > 0 })
        {
            return;
        }

        base.DealDamageAt(target, amount, stunChance, stunTime, fromDot, fromPctDamage);
        OnDamageDealtTo(target);
        if (activePet is { autoAttack: true } pet)
        {
            pet.OnAggro(target);
        }

        Utils.InvokeMany(typeof(Player), this, "DealDamageAt_", target, amount);
    }

    /// <summary>Follows every hit of this player, or of its pet. A hit on a pet has no consequence.</summary>
    public void OnDamageDealtTo(Entity victim)
    {
        if (victim is Monster monster)
        {
            OnDamageDealtToMonster(monster);
        }
        else if (victim is Player player)
        {
            OnDamageDealtToPlayer(player);
            if (player.health == 0 && player.state != EntityState.Dead)
            {
                QuestsOnKilled(player);
            }
        }
    }

    public override void OnAggro(Entity entity)
    {
        if (IsServer && activePet is { defendOwner: true } pet)
        {
            pet.OnAggro(entity);
        }
    }

    public override void OnDeath()
    {
        if (!NetSide.RequireServer())
        {
            return;
        }

        base.OnDeath();
        lastCombatTime -= LogoutReliefOnDeath;
        if (deadPrefab is not null)
        {
            NetServer.Spawn(deadPrefab.Instantiate(RequiredAgent.truePosition));
        }

        rubberbanding.ResetMovement();
        experience -= Convert.ToInt64(deathExperienceLossPercent * experienceMax);
        Utils.InvokeMany(typeof(Player), this, "OnDeath_");
    }
}
