/*
 * Records a buff as four plain values, the skill's hash, a level, an end time and the giver's
 * network id, and looks everything else up from the skill asset when asked. The constructor fixes
 * the end time once; after that each property goes through data, so a hash without an asset makes
 * it throw. BuffTimeRemaining turns the end time back into seconds, which BuffSkillEffect watches
 * to notice an expiry or a refresh.
 */
using System.Text;

namespace Emberholt.Game.Combat;

/// <summary>A buff skill at work on an entity, for a time or for good.</summary>
public record struct Buff
{
    /// <summary>As a length, an end time or a remaining time: the buff never ends.</summary>
    public const int Permanent = -1;

    /// <summary>The stable hash of the asset's name.</summary>
    public int hash;
    /// <summary>
    /// Handed to the asset's per-level values on each read, so changing it alters the bonuses at
    /// once but leaves buffTimeEnd as it was set.
    /// </summary>
    public int level;

    /// <summary>Network time, or <see cref="Permanent"/>.</summary>
    public double buffTimeEnd;

    /// <summary>A network id; 0 is nobody.</summary>
    public uint giverEntity;

    public Buff(Entity? giver, BuffSkill data, int level)
    {
        hash = data.name.GetStableHashCode();
        this.level = level;
        giverEntity = giver?.NetId ?? 0;
        var seconds = data.buffTime.Get(level);
        // At time 100, a length of 60 gives an end of 160, while a length of -1 is stored as -1
        // and not added to the clock.
        buffTimeEnd = seconds == Permanent ? Permanent : NetTime.Now + seconds;
    }

    /// <exception cref="KeyNotFoundException">No asset has this hash.</exception>
    public readonly BuffSkill data => (BuffSkill)ScriptableSkill.WithHash(hash);

    public readonly string name => data.name;
    public readonly Sprite? image => data.image;
    public readonly float buffTime => data.buffTime.Get(level);
    public readonly bool remainAfterDeath => data.remainAfterDeath;
    public readonly int healthMaxBonus => data.healthMaxBonus.Get(level);
    public readonly int manaMaxBonus => data.manaMaxBonus.Get(level);
    public readonly int damageBonus => data.damageBonus.Get(level);
    public readonly int damagePctBonus => data.damagePctBonus.Get(level);
    public readonly int defenseBonus => data.defenseBonus.Get(level);
    public readonly int defensePctBonus => data.defensePctBonus.Get(level);
    public readonly int healthMaxPctBonus => data.healthMaxPctBonus.Get(level);
    public readonly int healthPerSecondBonus => data.healthPerSecondBonus.Get(level);
    public readonly float blockChanceBonus => data.blockChanceBonus.Get(level);
    public readonly float criticalChanceBonus => data.criticalChanceBonus.Get(level);
    public readonly float healthPercentPerSecondBonus => data.healthPercentPerSecondBonus.Get(level);
    public readonly float manaPercentPerSecondBonus => data.manaPercentPerSecondBonus.Get(level);
    public readonly float speedBonus => data.speedBonus.Get(level);
    /// <summary>
    /// From here on the values are the same at every level, so the buff's level plays no part.
    /// </summary>
    public readonly float bonusXP => data.bonusXP;
    public readonly float bonusDrop => data.bonusDrop;
    public readonly float bonusPetXP => data.bonusPetXP;
    public readonly float bonusGold => data.bonusGold;
    public readonly float bonusSize => data.bonusSize;
    public readonly bool bonusNoPVP => data.bonusNoPVP;
    public readonly bool freeze => data.freeze;
    public readonly int maxLevel => data.maxLevel;

    /// <summary>
    /// A permanent buff reports -1 each time, so BuffSkillEffect, which removes itself when the
    /// number rises, stays with it.
    /// </summary>
    public readonly float BuffTimeRemaining() => buffTimeEnd == Permanent ? Permanent : Utils.SecondsUntil(buffTimeEnd);

    public readonly string ToolTip()
    {
        var tip = new StringBuilder(data.ToolTip(level));
        Utils.InvokeMany(typeof(Buff), this, "ToolTip_", tip);
        return tip.ToString();
    }

    public override readonly string ToString() => $"Buff {hash} at level {level}";
}
