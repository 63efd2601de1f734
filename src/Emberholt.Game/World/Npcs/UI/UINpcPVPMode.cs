/*
 * Shows one of two columns, depending on whether the player's PvP mode is on, each with a button
 * for the opposite state. The buttons only send CmdOpenPvp; the columns swap when a later Refresh
 * reads a changed IsPvpOn.
 */
namespace Emberholt.Game.World;

/// <summary>Switches the player's PvP mode on and off.</summary>
public sealed class UINpcPVPMode : NpcWindow
{
    /// <summary>
    /// The column that offers to switch PvP on, and so the one seen while it is off.
    /// </summary>
    public required Widget pvpONGob;
    public required Widget pvpOFFGob;

    public static UINpcPVPMode Build()
    {
        var switchOn = Ui.Column(
            Ui.Heading("PvP mode is off").Centered(),
            Ui.Inset(Ui.Paragraph(
                "Switch it on and your name is edged in red: everyone will know that you are looking for a fight. "
                + "The duelling ring lies east of the meadow.")),
            Ui.Buttons(Ui.DangerButton("Switch on").Out(out var on)));
        var switchOff = Ui.Column(
            Ui.Heading("PvP mode is on").Centered(),
            Ui.Inset(Ui.Paragraph("Your name is edged in red. Expect a challenge wherever players may fight.")),
            Ui.Buttons(Ui.PrimaryButton("Switch off").Out(out var off)));

        // The second column starts hidden, so the two do not show together before the first
        // Refresh.
        var panel = Ui.Window("PvP mode", VillagerGreeting.Build(), switchOn, switchOff.Hidden());
        var window = new UINpcPVPMode { panel = panel, pvpONGob = switchOn, pvpOFFGob = switchOff };
        on.OnClick(window.ButtonOn);
        off.OnClick(window.ButtonOff);
        return Ui.Surface(Band.Windows, window, panel.Wide(400));
    }

    public void ButtonOn() => Player.localPlayer?.CmdOpenPvp(true);

    public void ButtonOff() => Player.localPlayer?.CmdOpenPvp(false);

    protected override void Refresh(Player player, Npc npc)
    {
        pvpOFFGob.Visible = player.IsPvpOn();
        // Derived from the other column, so exactly one of them is visible.
        pvpONGob.Visible = !pvpOFFGob.Visible;
    }
}
