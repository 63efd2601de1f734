/*
 * Builds the player's interface and joins the parts that need each other. Some parts are placed on
 * their own with Ui.Place, others are appended to a region of Hud.Current. The order of calls
 * matters where one part is handed to another.
 */
namespace Emberholt.Game.Players;

/// <summary>Adds the dialogs, the HUD and the character's windows to the scene.</summary>
internal static class PlayerWindows
{
    public static void Build(GameSettings settings)
    {
        Ui.Place(UISoftPopup.Build());
        Ui.Place(UIConfirmation.Build());
        Ui.Place(UIPopup.Build());
        Ui.Place(UIJoystick.Build());

        var hud = Hud.Current;
        // One label with two users: Status puts it on the portrait as a badge, and UIExperienceBar
        // writes the level into it.
        var level = Ui.Label().Bold().Centered().Colored(Theme.Gold);
        // Kept in a variable because UISettings.Build needs it too.
        var minimap = UIMinimap.Build(settings.Map).Object;
        hud.TopLeft.Append(Status(level), UIBuffs.Build().Object, Welcome.Build());
        hud.Top.Append(UITarget.Build().Object);
        hud.TopRight.Append(minimap, Instruments());
        hud.OverActions.Append(UICastBar.Build().Object);
        hud.Actions.Append(UIPotionsBar.Build().Object);
        // Both can share one spot, since at most one of them is visible at a time.
        hud.BottomRight.Append(Ui.Stack(UIInteraction.Build().Object, UIInteraction.BuildForBeginners().Object));
        hud.BottomEdge.Append(UIExperienceBar.Build(level).Object, UIFps.Build().Object);

        var attributes = Ui.Place(UICharacterInfo.Build());
        // This assignment also reveals the shortcut button, which is hidden until it has a window.
        hud.Shortcuts.characterInfoPanel = attributes.panel;

        var options = Ui.Place(UISettings.Build(minimap));
        hud.Shortcuts.settingsButton.Switches(options.panel);

        Ui.Place(UIInspect.Build());
        Ui.Place(UIRespawn.Build());
    }

    private static Widget Status(Label level) => Ui.Row(
        UIPortrait.Build(Ui.Stack(level).AtLeast(32, 28).Padded(6, 0).Backed("tooltip", Theme.Light)).Object,
        Ui.Panel(UIHealthMana.Build().Object, UIGold.Build().Object).AtLeast(HudLayout.StatusPanelWidth))
        .Spaced(Theme.Gap);

    private static Widget Instruments() =>
        Ui.Row(UIDayState.Build().Object, Ui.Spacer(), UILatency.Build().Object)
            .Spaced(0)
            .Wide(HudLayout.MinimapWidth)
            .Padded(10, 4)
            .Backed("panel", Theme.Light);
}
