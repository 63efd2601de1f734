namespace Emberholt.Game.Players;

// Skill training: five branches that experience can go to in place of the character.
public partial class Player
{
    /// <summary>The entry of <see cref="experiencesMax"/> that a branch's first level needs.</summary>
    public const sbyte skillTrainingLevelDiff = 30;

    /// <summary>The character level from which training is offered.</summary>
    public const int TrainingLevel = 80;

    /// <summary>The <see cref="skillExperienceIndex"/> with which experience goes to the character.</summary>
    public const sbyte NoTraining = -1;

    private const float TrainingGrowth = 1.1f;
    private const float KillsGrowth = 1.07f;
    private const float KillsForFirstLevel = 1000;
    private const int LevelsPerTrainingLevel = 4;

    /// <summary>The pool that skill upgrades spend. The game server fills it.</summary>
    [Replicated(Bit = 23)]
    public partial long skillExperience { get; set; }

    /// <summary>0 for a branch that the server has not sent.</summary>
    public int TrainingLevelOf(ExperienceType type) => (uint)type < skillLevelList.Count ? skillLevelList[(int)type] : 0;

    /// <summary>The experience that completes the branch's current level.</summary>
    public long GetSkillExperienceMax(ExperienceType type) =>
        (long)MathF.Round(MathF.Pow(TrainingGrowth, TrainingLevelOf(type)) * experiencesMax[skillTrainingLevelDiff]);

    public long GetSkillExperienceByKill(ExperienceType type) =>
        (long)(GetSkillExperienceMax(type) / (MathF.Pow(KillsGrowth, TrainingLevelOf(type)) * KillsForFirstLevel));

    public void AddSkillExperience(ExperienceType type, long amount)
    {
        if (!NetSide.RequireServer())
        {
            return;
        }

        // A branch that the server has not sent has nowhere to keep what it earns.
        if (!HasTrainingBranch(type))
        {
            return;
        }

        var branch = (int)type;
        if (skillLevelList[branch] >= level / LevelsPerTrainingLevel)
        {
            Refuse("Max skill lvl");
            return;
        }

        var total = skillExperienceList[branch] + amount;
        while (total >= GetSkillExperienceMax(type) && skillLevelList[branch] < maxLevel)
        {
            total -= GetSkillExperienceMax(type);
            skillLevelList[branch]++;
            RpcLevelUpSkill();
        }

        skillExperienceList[branch] = Math.Min(total, GetSkillExperienceMax(type));
    }

    public float SkillExperiencePercent(ExperienceType type) =>
        HasTrainingBranch(type) && GetSkillExperienceMax(type) is > 0 and var max
            ? (float)skillExperienceList[(int)type] / max
            : 0;

    /// <summary>Whether the server has sent both the level and the experience of the branch.</summary>
    private bool HasTrainingBranch(ExperienceType type) =>
        (uint)type < skillLevelList.Count && (uint)type < skillExperienceList.Count;

    [Command]
    public partial void CmdSwitchSkillTraining(sbyte indexSkill);

    private void OnCmdSwitchSkillTraining(sbyte indexSkill) => GameServer.Rules<ITrainingRules>()?.Switch(this, indexSkill);
}
