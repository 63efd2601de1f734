namespace Emberholt.Game.World;

/// <summary>Adds the windows of quests, villagers and events to the scene, one line each.</summary>
internal static class WorldWindows
{
    public static void Build()
    {
        var scene = Scene.Current;
        var questLog = UIQuests.Build();
        Hud.Current.Shortcuts.questsPanel = questLog.panel;
        RewardWindows.Build(scene, Hud.Current);
        scene.Add(questLog.Object);
        scene.Add(UINpcDialogue.Build().Object);
        scene.Add(UINpcQuests.Build().Object);
        scene.Add(UINpcTrading.Build().Object);
        scene.Add(UINpcRevive.Build().Object);
        scene.Add(UINpcPVPMode.Build().Object);
        scene.Add(UIArenaPetTeleporter.Build().Object);
        scene.Add(UIFootballTeleporter.Build().Object);
        scene.Add(UICTFTeleporter.Build().Object);
        scene.Add(UIDungeonTeleporter.Build().Object);
        scene.Add(UIPopupTerritory.Build().Object);
        Hud.Current.TopRight.Append(UIGuildTerritory.Build().Object);
    }
}
