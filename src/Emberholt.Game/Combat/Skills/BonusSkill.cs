using System.Text;

namespace Emberholt.Game.Combat;

/// <summary>A skill that carries bonuses to stats, which count while it is learned or while its buff lasts.</summary>
public abstract class BonusSkill : ScriptableSkill
{
    public LinearInt healthMaxBonus;
    public LinearInt manaMaxBonus;
    public LinearInt damageBonus;
    public LinearInt defenseBonus;
    public LinearFloat blockChanceBonus;
    public LinearFloat criticalChanceBonus;
    public LinearFloat speedBonus;

    // Fractions of the maximum, regained with each second of recovery.
    public LinearFloat healthPercentPerSecondBonus;
    public LinearFloat manaPercentPerSecondBonus;

    // The rest count for buffs only. These three are whole percents.
    public LinearInt damagePctBonus;
    public LinearInt defensePctBonus;
    public LinearInt healthMaxPctBonus;

    /// <summary>A negative value is damage over time.</summary>
    public LinearInt healthPerSecondBonus;
    public float bonusXP;
    public float bonusDrop;
    public float bonusPetXP;
    public float bonusGold;
    public float bonusSize;
    public bool bonusNoPVP;

    /// <summary>Holds its bearer still.</summary>
    public bool freeze;

    public override string ToolTip(int level, bool showRequirements = false) =>
        new StringBuilder(base.ToolTip(level, showRequirements))
            .Fill("{HEALTHMAXBONUS}", healthMaxBonus.Get(level))
            .Fill("{MANAMAXBONUS}", manaMaxBonus.Get(level))
            .Fill("{DAMAGEBONUS}", damageBonus.Get(level))
            .Fill("{DEFENSEBONUS}", defenseBonus.Get(level))
            .FillPercent("{BLOCKCHANCEBONUS}", blockChanceBonus.Get(level))
            .FillPercent("{CRITICALCHANCEBONUS}", criticalChanceBonus.Get(level))
            .FillPercent("{HEALTHPERCENTPERSECONDBONUS}", healthPercentPerSecondBonus.Get(level))
            .FillPercent("{MANAPERCENTPERSECONDBONUS}", manaPercentPerSecondBonus.Get(level))
            .Fill("{SPEEDBONUS}", speedBonus.Get(level), "F2")
            .ToString();
}
