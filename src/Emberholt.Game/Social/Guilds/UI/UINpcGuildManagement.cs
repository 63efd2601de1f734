/*
 * Offers founding and dissolving a guild through three panels, of which Refresh shows those that
 * fit the player's level and guild. Build creates the panels and wires the two buttons to Found
 * and AskToDissolve. Both send a command through the local player and close the window without
 * waiting for a result; the decision lies with IGuildRules.
 */
namespace Emberholt.Game.Social;

/// <summary>The guild master's desk: founding a guild, and dissolving one.</summary>
public sealed class UINpcGuildManagement : NpcWindow
{
    public required Widget createPanel;
    public required Label createPriceText;
    public required TextField createNameInput;
    public required Button createButton;
    public required Button terminateButton;
    public required Widget terminatePanel;
    public required UIConfirmation uiConfirmation;
    public required Widget levelMinPanel;

    public static UINpcGuildManagement Build(UIConfirmation confirmation)
    {
        // Two levels matter here: 50 to found a guild and 20 to be invited into one. The texts
        // read the constants, so they follow a change of the limits.
        var tooYoung = Ui.Inset(
            Ui.Heading("A banner needs a seasoned hand"),
            Ui.Paragraph($"Come back at <b>level {GuildSystem.ManagementLevel}</b> to found a guild."),
            Ui.Paragraph($"From level {Player.GuildJoinLevel}, another guild may invite you.").Colored(Theme.Muted));
        // The field's length limit is the one IsValidGuildName applies. The fee is shown in gold
        // pieces, while Refresh compares money in the smallest unit.
        var create = Ui.Inset(
            Ui.Heading("Found a guild"),
            Ui.Paragraph($"Choose a name of up to {GuildSystem.NameMaxLength} letters, digits or underscores."),
            Ui.Field("Guild name", GuildSystem.NameMaxLength).Out(out var name),
            Ui.Row(
                Ui.Label("Charter fee:"),
                Ui.Label($"{GuildSystem.CreationPrice}").Bold().Out(out var price),
                Ui.Icon("coin_gold"),
                Ui.Spacer(),
                Ui.PrimaryButton("Found").OnKey(Key.Enter).Out(out var found)).Spaced(Theme.SmallGap));
        var terminate = Ui.Inset(
            Ui.Paragraph("You are the last of your guild. You may lay down its banner for good."),
            Ui.DangerButton("Dissolve guild").Out(out var dissolve));
        var panel = Ui.Window("Guild hall", tooYoung, create, terminate, Ui.Buttons(UINpcDialogue.TalkButton()));

        var window = new UINpcGuildManagement
        {
            panel = panel,
            createPanel = create,
            createPriceText = price,
            createNameInput = name,
            createButton = found,
            terminateButton = dissolve,
            terminatePanel = terminate,
            uiConfirmation = confirmation,
            levelMinPanel = tooYoung,
        };
        found.OnClick(window.Found);
        dissolve.OnClick(window.AskToDissolve);
        return Ui.Surface(Band.Windows, window, panel.Wide(420));
    }

    protected override void Refresh(Player player, Npc npc)
    {
        // A level 49 player sees just the hint; at level 50 the founding panel replaces it.
        var seasoned = player.level >= GuildSystem.ManagementLevel;
        levelMinPanel.Visible = !seasoned;
        createPanel.Visible = seasoned;
        // CanTerminate needs a roster of exactly one, held by the master, so a player without a
        // guild, whose count is 0, does not see this panel.
        terminatePanel.Visible = terminateButton.Interactable = seasoned && player.guild.CanTerminate(player.name);
        // Uses CreationCost rather than CreationPrice because gold is counted in the smallest
        // unit; comparing with 15 would let almost anyone type a name.
        createNameInput.Interactable = !player.InGuild() && player.gold >= GuildSystem.CreationCost;
        // Tests the form of the name, not whether another guild already has it.
        createButton.Interactable = !player.InGuild() && GuildSystem.IsValidGuildName(createNameInput.Text);
    }

    private void Found()
    {
        // The name has to be read before the next line clears the field for the following visit.
        Player.localPlayer?.CmdCreateGuild(createNameInput.Text);
        createNameInput.Text = "";
        panel.Visible = false;
    }

    /// <summary>
    /// The window closes inside the callback, so it stays open until the player confirms.
    /// </summary>
    private void AskToDissolve() => uiConfirmation.Show("Do you really want \nto destroy your guild", () =>
    {
        Player.localPlayer?.CmdTerminateGuild();
        panel.Visible = false;
    });
}
