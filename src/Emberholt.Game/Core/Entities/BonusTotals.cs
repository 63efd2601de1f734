namespace Emberholt.Game.Core;

/// <summary>
/// Every stat bonus summed over a list of buffs or of learned passives, each at its own level. The float sums are
/// taken in the list's order, so that they come out bit for bit as a walk of the list for one bonus would.
/// </summary>
public struct BonusTotals
{
    public int healthMaxBonus;
    public int manaMaxBonus;
    public int damageBonus;
    public int defenseBonus;
    public int damagePctBonus;
    public int defensePctBonus;
    public int healthMaxPctBonus;
    public float blockChanceBonus;
    public float criticalChanceBonus;
    public float speedBonus;
    public float healthPercentPerSecondBonus;
    public float manaPercentPerSecondBonus;
    public float bonusSize;

    public static BonusTotals OfBuffs(ReplicatedList<Buff> buffs)
    {
        var totals = new BonusTotals();
        foreach (var buff in buffs)
        {
            totals.Add(buff.data, buff.level);
        }

        return totals;
    }

    /// <summary>Skills count once learned; only passive ones add anything.</summary>
    public static BonusTotals OfPassives(ReplicatedList<Skill> skills)
    {
        var totals = new BonusTotals();
        foreach (var skill in skills)
        {
            if (skill.level > 0 && skill.data is PassiveSkill passive)
            {
                totals.Add(passive, skill.level);
            }
        }

        return totals;
    }

    private void Add(BonusSkill skill, int level)
    {
        healthMaxBonus += skill.healthMaxBonus.Get(level);
        manaMaxBonus += skill.manaMaxBonus.Get(level);
        damageBonus += skill.damageBonus.Get(level);
        defenseBonus += skill.defenseBonus.Get(level);
        damagePctBonus += skill.damagePctBonus.Get(level);
        defensePctBonus += skill.defensePctBonus.Get(level);
        healthMaxPctBonus += skill.healthMaxPctBonus.Get(level);
        blockChanceBonus += skill.blockChanceBonus.Get(level);
        criticalChanceBonus += skill.criticalChanceBonus.Get(level);
        speedBonus += skill.speedBonus.Get(level);
        healthPercentPerSecondBonus += skill.healthPercentPerSecondBonus.Get(level);
        manaPercentPerSecondBonus += skill.manaPercentPerSecondBonus.Get(level);
        bonusSize += new LinearFloat(skill.bonusSize).Get(level);
    }
}
