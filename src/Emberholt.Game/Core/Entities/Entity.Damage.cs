namespace Emberholt.Game.Core;

// The one routine that every hit goes through. The order of its random draws is part of the rule:
// block, miss, critical hit, stun.
public abstract partial class Entity
{
    private const int MinMissPercent = 1;
    private const int MaxMissPercent = 50;
    private const int BlockingEquipmentIndex = 17;
    private const int BlockGraceLevels = 20;
    private const float BlockLossPerLevel = 0.01f;
    private const int LevelGapBand = 10;
    private const float LevelGapStep = 0.2f;
    private const float MonsterDamageFactor = 0.75f;

    /// <summary>Evasion that is added to agility in the chance to be missed.</summary>
    public int missMin = 5;
    public bool invincible;

    /// <summary>When above 0, every hit on this entity deals this fraction of its maximum health.</summary>
    public float getStaticPercentDamage;

    /// <summary>Network time until which the entity is stunned.</summary>
    public double stunTimeEnd;
    public uint killerNetID;

    /// <param name="target">Who is hit.</param>
    /// <param name="amount">Raw damage, before buffs, defense and levels.</param>
    /// <param name="stunChance">From 0 to 1.</param>
    /// <param name="stunTime">Seconds.</param>
    /// <param name="fromDot">A tick of damage over time: never missed, blocked, defended or critical.</param>
    /// <param name="fromPctDamage">Damage that neither defense nor levels change.</param>
    public virtual void DealDamageAt(
        Entity? target,
        int amount,
        float stunChance = 0,
        float stunTime = 0,
        bool fromDot = false,
        bool fromPctDamage = false)
    {
        if (!NetSide.RequireServer() || target is null or Chest)
        {
            return;
        }

        if (target is GuildFlag && this is Player { guild.name: { } guildName } && guildName == target.rewardOwner)
        {
            target.health += amount;
            target.RpcOnDamageReceived(amount, DamageType.Heal);
            return;
        }

        var raised = (int)((Buffs.damagePctBonus / 100f + 1) * amount);
        var dealt = 0;
        var kind = DamageType.Normal;
        if (!target.invincible && (fromDot || RollToHit(target, out kind)))
        {
            dealt = DamageAgainst(target, raised, fromDot, fromPctDamage);
            if (!fromDot && Dice.Unit() < criticalChance)
            {
                dealt *= 2;
                kind = DamageType.Crit;
            }

            target.health -= dealt;
            RollStun(target, stunChance, stunTime);
        }

        RecordKill(target);
        target.OnAggro(this);
        AnnounceHit(target, dealt, kind);
        EnterCombatWith(target);
        if (target is Player victim)
        {
            Disturb(victim, dealt);
        }

        Utils.InvokeMany(typeof(Entity), this, "DealDamageAt_", target, raised);
    }

    private bool RollToHit(Entity target, out DamageType kind)
    {
        var blocked = RollBlock(target);
        var missed = Dice.Unit() <= MissPercent(target) / 100f;
        kind = missed ? DamageType.Miss : blocked ? DamageType.Block : DamageType.Normal;
        return kind == DamageType.Normal;
    }

    private int MissPercent(Entity target)
    {
        var evasion = (int)(target.dodgeChanceCoef * (target.missMin + target.agility));
        return Math.Clamp(evasion - (int)(hitChanceCoef * agility), MinMissPercent, MaxMissPercent);
    }

    private bool RollBlock(Entity target)
    {
        if (target is not Player || target.equipment.Count <= BlockingEquipmentIndex)
        {
            return false;
        }

        var slot = target.equipment[BlockingEquipmentIndex];
        if (slot.amount < 1 || slot.item.data is not EquipmentItem shield)
        {
            return false;
        }

        var levelsBeyond = Math.Max(0, level - shield.minLevel - BlockGraceLevels);
        return Dice.Unit() < shield.blockChanceBonus - BlockLossPerLevel * levelsBeyond;
    }

    private int DamageAgainst(Entity target, int raised, bool fromDot, bool fromPctDamage)
    {
        var amount = raised;
        if (!fromPctDamage)
        {
            amount = ScaleByLevelGap(target, fromDot || this is Pet ? raised : AfterDefense(target, raised));
        }

        if (target.getStaticPercentDamage > 0)
        {
            amount = (int)(target.getStaticPercentDamage * target.healthMax);
        }
        else if (this is Monster)
        {
            amount = (int)(MonsterDamageFactor * amount);
        }

        return Math.Max(amount, 1);
    }

    /// <summary>Defense counts twice for a player and one and a half times for anything else.</summary>
    private int AfterDefense(Entity target, int amount)
    {
        var armour = target.defense;
        return amount - armour + strength - (target is Player ? armour : armour / 2);
    }

    private int ScaleByLevelGap(Entity target, int amount)
    {
        var gap = level - target.level;
        if (target is not Monster || this is not (Player or Pet) || Math.Abs(gap) <= LevelGapBand)
        {
            return amount;
        }

        var change = Math.Min(1, LevelGapStep * (Math.Abs(gap) / LevelGapBand));
        return (int)((1 + Math.Sign(gap) * change) * amount);
    }

    private void RollStun(Entity target, float stunChance, float stunTime)
    {
        if (Dice.Unit() < stunChance)
        {
            var seconds = this is Player && target is Player ? stunTime / 2 : stunTime;
            target.stunTimeEnd = Math.Max(NetTime.Now + seconds, target.stunTimeEnd);
        }
    }

    private void RecordKill(Entity target)
    {
        var killer = this is Pet pet ? pet.owner : this;
        if (target.health == 0 && killer is not null)
        {
            target.killerNetID = killer.NetId;
        }
    }

    private void AnnounceHit(Entity target, int dealt, DamageType kind)
    {
        if (this is Pet)
        {
            target.RpcOnDamageReceived(dealt, DamageType.Pet);
        }

        if (this is Player || target is Player)
        {
            target.RpcOnDamageReceived(dealt, kind);
        }
    }

    private void EnterCombatWith(Entity target)
    {
        lastCombatTime = target.lastCombatTime = NetTime.Now;
        if (this is Player && target is Player)
        {
            lastPvpTime = target.lastPvpTime = NetTime.Now;
        }
    }

    /// <summary>Any hit interrupts opening a chest or taking a flag; one that hurts also throws a rider off.</summary>
    private static void Disturb(Player victim, int dealt)
    {
        if (victim.state == EntityState.Casting && victim.currentSkill != NoSkill &&
            (victim.currentSkill == victim.GetSkillIndexByName(SkillNames.OpenChest) ||
             victim.currentSkill == victim.GetSkillIndexByName(SkillNames.GetFlag)))
        {
            victim.AddCancelAction();
        }

        if (dealt > 0 && victim.activeMount is { } mount)
        {
            NetServer.Destroy(mount.Object);
        }
    }
}
