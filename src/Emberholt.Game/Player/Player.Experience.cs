namespace Emberholt.Game.Players;

// Experience, levels and honor.
public partial class Player
{
    /// <summary>How much more each level needs than the one before, beyond the end of the table.</summary>
    private const float GrowthBeyondTable = 1.1f;

    public int maxLevel = 1;

    /// <summary>The experience that completes level 1, level 2, and so on.</summary>
    public int[] experiencesMax = [];
    public AnimationDisableGob? levelUpAnim;
    public SoundClip? levelUpSound;

    /// <summary>One point for each level gained.</summary>
    [Replicated(Bit = 15)]
    public partial ushort honor { get; set; }

    /// <summary>As stored; rules go through <see cref="experience"/>.</summary>
    [Replicated(Bit = 22)]
    public partial long _experience { get; set; }

    /// <summary>Within the current level. Writing more than it needs gains levels; less than 0 is 0.</summary>
    public long experience
    {
        get => _experience;
        set
        {
            _experience = Math.Max(0, value);
            while (_experience >= experienceMax && level < maxLevel)
            {
                LevelUp();
            }

            _experience = Math.Min(_experience, experienceMax);
        }
    }

    /// <summary>The experience that completes the current level, whatever level a server has sent.</summary>
    public long experienceMax => level < experiencesMax.Length
        ? experiencesMax[Math.Max(level, 1) - 1]
        : (long)MathF.Round(MathF.Pow(GrowthBeyondTable, level + 1 - experiencesMax.Length) * experiencesMax[^1]);

    /// <summary>Beyond its end the table grows from its last entry, so it needs one.</summary>
    protected override string? FindFault() =>
        experiencesMax.Length == 0 ? "experiencesMax: expected the experience of one level at least" : null;

    /// <summary>A reward grows with the victim's lead in levels and shrinks with the attacker's.</summary>
    /// <param name="reward">What a victim of the attacker's level pays.</param>
    /// <param name="attackerLevel">The level of who is paid.</param>
    /// <param name="victimLevel">The level of who was killed.</param>
    /// <param name="maxLevelDifference">The gap that would double the reward, or take all of it.</param>
    /// <param name="lvlDiffStop">Any wider gap pays 1.</param>
    public static long BalanceExpReward(
        long reward, int attackerLevel, int victimLevel, int maxLevelDifference, int lvlDiffStop)
    {
        var lead = victimLevel - attackerLevel;
        if (Math.Abs(lead) > lvlDiffStop)
        {
            return 1;
        }

        var counted = Math.Clamp(lead, -maxLevelDifference, maxLevelDifference);
        return Convert.ToInt64(reward * (1 + (float)counted / maxLevelDifference));
    }

    /// <summary>From 0 to 1.</summary>
    public float ExperiencePercent() => experience == 0 || experienceMax == 0 ? 0 : (float)experience / experienceMax;

    /// <summary>Pays the character or, when one is chosen, its training branch.</summary>
    public void EarnExperience(long amount)
    {
        if (skillExperienceIndex < 0)
        {
            experience += amount;
        }
        else
        {
            AddSkillExperience((ExperienceType)skillExperienceIndex, amount);
        }

        GameServer.Rules<IPlayerRules>()?.OnExperienceEarned(this, amount);
    }

    private void LevelUp()
    {
        _experience -= experienceMax;
        level++;
        honor++;
        Revive();
        RpcLevelUp();
        Utils.InvokeMany(typeof(Player), this, "OnLevelUp_");
    }
}
