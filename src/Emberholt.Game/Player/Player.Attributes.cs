namespace Emberholt.Game.Players;

// Attribute points, and the stats that they, the equipment, the training and the mount add to the entity's.
public partial class Player
{
    public const int AttributesSpendablePerLevel = 1;

    /// <summary>What a point of strength adds to the base health, and one of intelligence to the base mana.</summary>
    private const float SharePerPoint = 0.01f;
    private const float BonusPerTrainingLevel = 0.03f;

    // Whoever asks whether the player lives reads its maximum health, and so what is worn, many times a frame.
    private ListDigest<WornTotals> worn;
    private HealthMaxMemo playerHealthMax;

    [Replicated(Bit = 17)]
    public partial int strengthBase { get; set; }

    [Replicated(Bit = 18)]
    public partial int intelligenceBase { get; set; }

    [Replicated(Bit = 19)]
    public partial int defenseBase { get; set; }

    [Replicated(Bit = 20)]
    public partial int agilityBase { get; set; }

    [Replicated(Bit = 21)]
    public partial int staminaBase { get; set; }

    // Worked out from the level, the class's health and stamina, the points of strength and stamina, and the lists, for
    // which the revision stands: all that this and the stamina that it counts read.
    public override int healthMax
    {
        get
        {
            if (!playerHealthMax.Holds(StatRevision, level, _healthMax, _stamina, staminaBase, strengthBase))
            {
                var worked = ShareOf(_healthMax, strengthBase) + Worn.healthBonus + base.healthMax;
                playerHealthMax = new HealthMaxMemo(
                    StatRevision, level, _healthMax, _stamina, staminaBase, strengthBase, worked);
            }

            return playerHealthMax.Value;
        }
    }

    public override int manaMax =>
        ShareOf(_manaMax, intelligenceBase) + Worn.manaBonus + base.manaMax;

    public override int damage => Worn.damageBonus + base.damage;

    public override int stamina => staminaBase + Worn.staminaBonus + base.stamina;

    public override int strength => strengthBase + Worn.strengthBonus + base.strength;

    public override int agility => agilityBase + Worn.agilityBonus + base.agility;

    public override int defense
    {
        get
        {
            var own = defenseBase + Worn.defenseBonus;
            return base.defense + (int)(bonusSkill(ExperienceType.Defense) * own);
        }
    }

    public override float hitChanceCoef => bonusSkill(ExperienceType.TouchChance);

    public override float dodgeChanceCoef => bonusSkill(ExperienceType.EsquiveChance);

    public override float blockChance => Worn.blockChanceBonus + base.blockChance;

    public override float criticalChance => Worn.criticalChanceBonus + base.criticalChance;

    public override float speed => activeMount is { health: > 0 } mount ? mount.speed : base.speed;

    /// <summary>What the equipment adds, summed once for each change of it.</summary>
    private WornTotals Worn => worn.Of(StatRevision, equipment, WornTotals.Of);

    private bool CanSpendPoint => health > 0 && AttributesSpendable() > 0;

    public int AttributesSpendable() =>
        level * AttributesSpendablePerLevel
        - (strengthBase + intelligenceBase + agilityBase + staminaBase + defenseBase);

    /// <summary>The factor of a training branch. Only the server and the owner know the levels; others get 1.</summary>
    public float bonusSkill(ExperienceType type) =>
        1 + BonusPerTrainingLevel * TrainingLevelOf(type);

    [Command]
    public partial void CmdIncreaseStrength();

    [Command]
    public partial void CmdIncreaseIntelligence();

    [Command]
    public partial void CmdIncreaseDefense();

    [Command]
    public partial void CmdIncreaseStamina();

    [Command]
    public partial void CmdIncreaseAgility();

    private void OnCmdIncreaseStrength() => strengthBase = Raised(strengthBase);

    private void OnCmdIncreaseIntelligence() => intelligenceBase = Raised(intelligenceBase);

    private void OnCmdIncreaseDefense() => defenseBase = Raised(defenseBase);

    private void OnCmdIncreaseStamina() => staminaBase = Raised(staminaBase);

    private void OnCmdIncreaseAgility() => agilityBase = Raised(agilityBase);

    private int Raised(int points) => CanSpendPoint ? points + 1 : points;

    private int ShareOf(LinearInt stat, int points) => Convert.ToInt32(points * SharePerPoint * stat.Get(level));
}
