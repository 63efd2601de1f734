namespace Emberholt.Game.Players;

/// <summary>
/// Offers a dead player the way back. It waits for the answer above every window, those opened after it too, and the
/// world's labels keep out from under it as from under a window.
/// </summary>
public sealed class UIRespawn : PlayerWidget
{
    public required Button button;

    public static UIRespawn Build()
    {
        var panel = Ui.Board(
            "You have fallen",
            Ui.Row(Ui.Icon("skull").Sized(64), Ui.Paragraph("The embers still glow.\nRise, and try again.").Grows()),
            Ui.PrimaryButton("Respawn").Tall(40).OnKey(Key.Enter).Out(out var button));
        button.OnClick(() => Player.localPlayer?.CmdRespawn());
        panel.Wide(320).At(Anchor.Center, 0, 150).Hidden();
        return Ui.Surface(Band.Dialogs, new UIRespawn { panel = panel, button = button }, panel);
    }

    protected override bool IsWanted(Player player) => player.health == 0;
}
