/*
 * OnEntered asks Admits, then either teleports the player or shows the teleporter's errorString.
 * An empty errorString makes the refusal silent, and a teleporter without a destination does
 * nothing at all.
 */
namespace Emberholt.LocalServer.Villagers;

/// <summary>Lets a player through a teleporter when every condition on it holds. A key is shown, not used up.</summary>
public sealed class TeleporterRules : ITeleporterRules
{
    public void OnEntered(Teleporter teleporter, Player player)
    {
        if (teleporter.teleportPoint is not { } destination)
        {
            return;
        }

        if (Admits(teleporter, player))
        {
            player.Teleport(destination.Position);
        }
        else if (teleporter.errorString != "")
        {
            player.Refuse(teleporter.errorString);
        }
    }

    /// <summary>
    /// Both minimums are inclusive: level 10 passes a levelMin of 10. A buff, quest, key or entity
    /// that is not set counts as met, and the first condition that fails ends the check.
    /// </summary>
    private static bool Admits(Teleporter teleporter, Player player) =>
        player.level >= teleporter.levelMin
        && player.honor >= teleporter.minimumHonor
        && (teleporter.buffNeeded is not { } buff || player.GetBuffIndexByName(buff.name) >= 0)
        && (teleporter.questDoneNeeded is not { } quest || player.HasCompletedQuest(quest.name))
        && (teleporter.needkey is not { } key || player.GetInventoryIndexByName(key.name) >= 0)
        && teleporter.isEntityInNotCombat.OrNone() is not { InCombatTimer: true };
}
