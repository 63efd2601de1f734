/*
 * Builds the world's windows once and places them in the scene. Hud.Current must exist before
 * Build runs, because the quest shortcut, the reward buttons and the territory banner are attached
 * to it.
 */
namespace Emberholt.Game.World;

/// <summary>Adds the windows of quests, villagers and events to the scene.</summary>
internal static class WorldWindows
{
    public static void Build()
    {
        var questLog = UIQuests.Build();
        // Gives the HUD's shortcuts the very panel that UIQuests watches, so showing it is enough
        // to start the log's updates.
        Hud.Current.Shortcuts.questsPanel = questLog.panel;
        RewardWindows.Build(Hud.Current);
        Ui.Place(questLog);
        Ui.Place(UINpcDialogue.Build());
        Ui.Place(UINpcQuests.Build());
        Ui.Place(UINpcTrading.Build());
        Ui.Place(UINpcRevive.Build());
        Ui.Place(UINpcPVPMode.Build());
        Ui.Place(UIArenaPetTeleporter.Build());
        Ui.Place(UIFootballTeleporter.Build());
        Ui.Place(UICTFTeleporter.Build());
        Ui.Place(UIDungeonTeleporter.Build());
        Ui.Place(UIPopupTerritory.Build());
        // The banner has no surface of its own, so it goes into the HUD's top right corner.
        Hud.Current.TopRight.Append(UIGuildTerritory.Build().Object);
    }
}
