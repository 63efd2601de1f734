/*
 * Use checks the skill's current level against the item's rank and raises the skill only when the
 * rank is exactly the next level. With rank 3, a skill at level 1 is too low (2 < 3), level 2
 * fits, and level 3 is already known (4 > 3).
 */
namespace Emberholt.Game.Combat;

/// <summary>Raises one skill to one level, on the usual terms of an upgrade.</summary>
public class UpgradeSkillItem : UsableItem
{
    public ScriptableSkill? skill;

    /// <summary>The level that the skill reaches.</summary>
    public int rank;

    public override void Use(Player player, int inventoryIndex)
    {
        base.Use(player, inventoryIndex);
        // An item with no skill set takes the same refusal as a skill missing from the player's
        // list.
        var index = skill is null ? -1 : player.GetSkillIndexByName(skill.name);
        if (index == -1)
        {
            player.Refuse("Error");
            return;
        }

        var known = player.skills[index];
        var shownName = known.name == SkillNames.WarriorAttack ? "Sword" : known.name;
        if (known.level + 1 < rank)
        {
            player.Refuse(shownName + " rank to low");
        }
        else if (known.level + 1 > rank)
        {
            player.Refuse(shownName + " rank already know");
        }
        else if (!player.CanUpgradeSkill(known))
        {
            player.Refuse("Can't use this");
        }
        else
        {
            player.Congratulate(name + " learn");
            player.UpgradeSkill(index);
            // The item is spent in this branch alone, so a refused use keeps it.
            player.inventory.TakeOneAt(inventoryIndex);
        }
    }
}
