namespace Emberholt.Game.Core;

// Stats are never sent: every peer works them out from the replicated level, skills and buffs, and so they agree.
public abstract partial class Entity
{
    private const int HealthPerStamina = 10;
    private const int MonsterDamageBonus = 10;

    public LinearInt _healthMax = new(100);
    public LinearInt _healthRecoveryRate = new(1);
    public LinearInt _manaMax = new(100);
    public LinearInt _manaRecoveryRate = new(1);
    public LinearInt _damage = new(1);
    public LinearInt _stamina = new(1);
    public LinearInt _strenght = new(1);
    public LinearInt _defense = new(1);
    public LinearInt _agility = new(1);
    public LinearFloat _blockChance;
    public LinearFloat _criticalChance;
    public LinearFloat _speed = new(3);

    private ListDigest<(PassiveSkill, int)[]> passives;

    public virtual int healthMax
    {
        get
        {
            var flat = BonusSum(s => s.healthMaxBonus) + stamina * HealthPerStamina + _healthMax.Get(level);
            return (int)((1 + BuffSum(s => s.healthMaxPctBonus) / 100f) * flat);
        }
    }

    public virtual int healthRecoveryRate =>
        _healthRecoveryRate.Get(level) + RecoveryBonus(s => s.healthPercentPerSecondBonus, healthMax);

    public virtual int manaMax => BonusSum(s => s.manaMaxBonus) + _manaMax.Get(level);

    public int manaRecoveryRate =>
        _manaRecoveryRate.Get(level) + RecoveryBonus(s => s.manaPercentPerSecondBonus, manaMax);

    public virtual int damage =>
        BonusSum(s => s.damageBonus) + (this is Monster ? MonsterDamageBonus : 0) + _damage.Get(level) + strength;

    public virtual int stamina => _stamina.Get(level);

    public virtual int strength => _strenght.Get(level);

    public virtual int defense
    {
        get
        {
            var own = _defense.Get(level);
            return BonusSum(s => s.defenseBonus) + own + (int)(BuffSum(s => s.defensePctBonus) / 100f * own);
        }
    }

    public virtual int agility => _agility.Get(level);

    public virtual float hitChanceCoef => 1;

    public virtual float dodgeChanceCoef => 1;

    public virtual float blockChance => WithBonuses(_blockChance, s => s.blockChanceBonus);

    public virtual float criticalChance => WithBonuses(_criticalChance, s => s.criticalChanceBonus);

    /// <summary>World units per second.</summary>
    public virtual float speed => isFreeze ? 0 : WithBonuses(_speed, s => s.speedBonus);

    public bool isFreeze
    {
        get
        {
            foreach (var buff in buffs)
            {
                if (buff.freeze)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public virtual float scaleSize => 1 + BuffSum(s => new LinearFloat(s.bonusSize));

    public int averageStatpoint => level * (Player.AttributesSpendablePerLevel * 2 / 4);

    private (PassiveSkill Skill, int Level)[] LearnedPassives => passives.Of(skills, FindPassives);

    /// <summary>The sum of one bonus over the active buffs, each at its own level.</summary>
    public int BuffSum(Func<BonusSkill, LinearInt> bonus)
    {
        var sum = 0;
        foreach (var buff in buffs)
        {
            sum += bonus(buff.data).Get(buff.level);
        }

        return sum;
    }

    /// <inheritdoc cref="BuffSum(Func{BonusSkill, LinearInt})"/>
    public float BuffSum(Func<BonusSkill, LinearFloat> bonus)
    {
        var sum = 0f;
        foreach (var buff in buffs)
        {
            sum += bonus(buff.data).Get(buff.level);
        }

        return sum;
    }

    /// <summary>The sum of one bonus over the learned passive skills, each at its own level.</summary>
    public int PassiveSum(Func<BonusSkill, LinearInt> bonus)
    {
        var sum = 0;
        foreach (var (passive, passiveLevel) in LearnedPassives)
        {
            sum += bonus(passive).Get(passiveLevel);
        }

        return sum;
    }

    /// <inheritdoc cref="PassiveSum(Func{BonusSkill, LinearInt})"/>
    public float PassiveSum(Func<BonusSkill, LinearFloat> bonus)
    {
        var sum = 0f;
        foreach (var (passive, passiveLevel) in LearnedPassives)
        {
            sum += bonus(passive).Get(passiveLevel);
        }

        return sum;
    }

    private static (PassiveSkill, int)[] FindPassives(ReplicatedList<Skill> skills)
    {
        (PassiveSkill, int)[] found = [];
        foreach (var skill in skills)
        {
            if (skill.level > 0 && skill.data is PassiveSkill passive)
            {
                found = [.. found, (passive, skill.level)];
            }
        }

        return found;
    }

    private int BonusSum(Func<BonusSkill, LinearInt> bonus) => BuffSum(bonus) + PassiveSum(bonus);

    private float WithBonuses(LinearFloat own, Func<BonusSkill, LinearFloat> bonus) =>
        BuffSum(bonus) + (PassiveSum(bonus) + own.Get(level));

    private int RecoveryBonus(Func<BonusSkill, LinearFloat> fraction, int maximum) =>
        Convert.ToInt32(PassiveSum(fraction) * maximum) + Convert.ToInt32(BuffSum(fraction) * maximum);
}
