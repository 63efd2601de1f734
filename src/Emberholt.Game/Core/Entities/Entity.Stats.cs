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

    // Every peer reads these stats many times for each entity in each frame, so what the buffs and passives add is
    // summed once for each change of their lists.
    private ListDigest<(PassiveSkill, int)[]> passives;
    private ListDigest<BonusTotals> passiveTotals;
    private ListDigest<BonusTotals> buffTotals;
    private ListDigest<bool> frozen;
    private HealthMaxMemo healthMaxMemo;

    // Counts the changes of every list that a stat follows, so that a stat learns that none has changed without
    // reaching the lists. A stat that reads one list is worked out again after a change of another, to the same value.
    private long statRevision = 1;

    protected Entity()
    {
        Action revise = () => statRevision++;
        buffs.Revised += revise;
        skills.Revised += revise;
        equipment.Revised += revise;
    }

    /// <summary>Rises with every change of the buffs, the skills and the equipment, full states included.</summary>
    protected long StatRevision => statRevision;

    public virtual int healthMax
    {
        get
        {
            var staminaNow = stamina;
            if (!healthMaxMemo.Holds(statRevision, level, _healthMax, default, staminaNow, 0))
            {
                var fromBuffs = Buffs;
                var flat = fromBuffs.healthMaxBonus + Passives.healthMaxBonus + staminaNow * HealthPerStamina
                    + _healthMax.Get(level);
                var worked = (int)((1 + fromBuffs.healthMaxPctBonus / 100f) * flat);
                healthMaxMemo = new HealthMaxMemo(statRevision, level, _healthMax, default, staminaNow, 0, worked);
            }

            return healthMaxMemo.Value;
        }
    }

    public virtual int healthRecoveryRate =>
        _healthRecoveryRate.Get(level)
        + RecoveryBonus(Passives.healthPercentPerSecondBonus, Buffs.healthPercentPerSecondBonus, healthMax);

    public virtual int manaMax => Buffs.manaMaxBonus + Passives.manaMaxBonus + _manaMax.Get(level);

    public int manaRecoveryRate =>
        _manaRecoveryRate.Get(level)
        + RecoveryBonus(Passives.manaPercentPerSecondBonus, Buffs.manaPercentPerSecondBonus, manaMax);

    public virtual int damage =>
        Buffs.damageBonus + Passives.damageBonus + (this is Monster ? MonsterDamageBonus : 0) + _damage.Get(level)
        + strength;

    public virtual int stamina => _stamina.Get(level);

    public virtual int strength => _strenght.Get(level);

    public virtual int defense
    {
        get
        {
            var own = _defense.Get(level);
            var fromBuffs = Buffs;
            return fromBuffs.defenseBonus + Passives.defenseBonus + own + (int)(fromBuffs.defensePctBonus / 100f * own);
        }
    }

    public virtual int agility => _agility.Get(level);

    public virtual float hitChanceCoef => 1;

    public virtual float dodgeChanceCoef => 1;

    public virtual float blockChance => Buffs.blockChanceBonus + (Passives.blockChanceBonus + _blockChance.Get(level));

    public virtual float criticalChance =>
        Buffs.criticalChanceBonus + (Passives.criticalChanceBonus + _criticalChance.Get(level));

    /// <summary>World units per second.</summary>
    public virtual float speed => isFreeze ? 0 : Buffs.speedBonus + (Passives.speedBonus + _speed.Get(level));

    public bool isFreeze => frozen.Of(statRevision, buffs, AnyFreezes);

    public virtual float scaleSize => 1 + Buffs.bonusSize;

    public int averageStatpoint => level * (Player.AttributesSpendablePerLevel * 2 / 4);

    /// <summary>What the active buffs add, each at its own level.</summary>
    public BonusTotals Buffs => buffTotals.Of(statRevision, buffs, BonusTotals.OfBuffs);

    /// <summary>What the learned passive skills add, each at its own level.</summary>
    public BonusTotals Passives => passiveTotals.Of(statRevision, skills, BonusTotals.OfPassives);

    private (PassiveSkill Skill, int Level)[] LearnedPassives => passives.Of(statRevision, skills, FindPassives);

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

    // The first freezing buff decides, so a later buff is not looked up.
    private static bool AnyFreezes(ReplicatedList<Buff> buffs)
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

    private static int RecoveryBonus(float passiveFraction, float buffFraction, int maximum) =>
        Convert.ToInt32(passiveFraction * maximum) + Convert.ToInt32(buffFraction * maximum);
}
