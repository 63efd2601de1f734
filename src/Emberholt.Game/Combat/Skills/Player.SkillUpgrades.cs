/*
 * Spends the skillExperience pool to raise entries of the skills list. A client's CmdUpgradeSkill
 * ends in OnCmdUpgradeSkill, which checks the index and that the player is free to act;
 * UpgradeSkill then demands the server and CanUpgradeSkill before it pays.
 */
namespace Emberholt.Game.Players;

// Learning skills and raising them. Learning is the upgrade from level 0.
public partial class Player
{
    public bool HasLearnedSkill(string skillName) => HasLearnedSkillWithLevel(skillName, 1);

    public bool HasLearnedSkillWithLevel(string skillName, int skillLevel)
    {
        foreach (var skill in skills)
        {
            if (skill.level >= skillLevel && skill.name == skillName)
            {
                return true;
            }
        }

        return false;
    }

    public bool CanUpgradeSkill(Skill skill) =>
        skill.level < skill.maxLevel
        && level >= skill.upgradeRequiredLevel
        && skillExperience >= skill.upgradeRequiredSkillExperience
        && (skill.predecessor is null || HasLearnedSkillWithLevel(skill.predecessor.name, skill.predecessorLevel));

    public void UpgradeSkill(int skillIndex)
    {
        if (!NetSide.RequireServer() || !CanUpgradeSkill(skills[skillIndex]))
        {
            return;
        }

        // Skill is a struct, so the new level counts only once the copy is written back. The cost
        // is looked up for level + 1, so it must be paid before the increment: going from 2 to 3
        // pays the price of level 3.
        var skill = skills[skillIndex];
        skillExperience -= skill.upgradeRequiredSkillExperience;
        skill.level++;
        skills[skillIndex] = skill;
    }

    [Command]
    public partial void CmdUpgradeSkill(int skillIndex);

    private void OnCmdUpgradeSkill(int skillIndex)
    {
        if (IsFreeToAct && skillIndex >= 0 && skillIndex < skills.Count)
        {
            UpgradeSkill(skillIndex);
        }
    }
}
