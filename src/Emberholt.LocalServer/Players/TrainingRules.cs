/*
 * Switches the branch that a character's experience feeds, and takes one grail only if the switch
 * goes through; otherwise nothing changes.
 */
namespace Emberholt.LocalServer.Players;

/// <summary>Changes where a character's experience goes, for one grail.</summary>
public sealed class TrainingRules : ITrainingRules
{
    public void Switch(Player player, sbyte branch)
    {
        // NoTraining is open at every level, the other branches only from TrainingLevel up.
        var isOpen = branch == Player.NoTraining
            || (branch is >= 0 and < (sbyte)ExperienceType.MAX && player.level >= Player.TrainingLevel);
        var grail = player.GetInventoryIndexByName(ItemNames.GrailOfSkills);
        if (!isOpen || grail == -1 || branch == player.skillExperienceIndex || player.state == EntityState.Trading)
        {
            return;
        }

        player.inventory.TakeOneAt(grail);
        player.skillExperienceIndex = branch;
    }
}
