/*
 * Checks once a second whether the local player stands on a guild's land in an open PvP zone, and
 * shows or hides the banner. Arriving there, or a change of holder, also raises the large popup
 * through Player.ShowTerritoryPopup. cacheGuildName remembers the holder last shown, so staying on
 * the same land is not announced again.
 */
namespace Emberholt.Game.World;

/// <summary>The banner that names the guild on whose land the player stands.</summary>
public sealed class UIGuildTerritory : Component
{
    public required Widget panel;
    public required Label messageText;
    public Rgba territoryAmical = Rgba.FromRgb(0xc8f0a0);
    public Rgba territoryEnemy = Rgba.FromRgb(0xffa393);

    private string cacheGuildName = "";
    private Routine? refreshing;

    public static UIGuildTerritory Build()
    {
        var panel = Ui.Panel(
            Ui.Small("Territory of").Centered(),
            Ui.Paragraph().Literal().Bold().Centered().Out(out var messageText));
        return Ui.Stack(panel.Spaced(0).Wide(160).Hidden())
            .As(new UIGuildTerritory { panel = panel, messageText = messageText });
    }

    protected override void OnEnabled() => refreshing = Every(1, 1, Refresh);

    // The HUD is off between characters, and the next may be of another guild.
    protected override void OnDisabled()
    {
        refreshing?.Cancel();
        cacheGuildName = "";
    }

    private static void Announce(string guildName) => Player.ShowTerritoryPopup(255, 255, 255, guildName);

    private void Refresh()
    {
        // An empty guild name counts as land without a holder and hides the banner.
        if (Player.localPlayer is not { inOpenPvpZone: true, inGuildTerritory: { Length: > 0 } holder } player)
        {
            panel.Visible = false;
            return;
        }

        // A hidden banner means the player has just arrived, so returning to the same guild's land
        // is announced again. This must come before the lines below, which overwrite both values
        // it tests.
        if (!panel.Visible || holder != cacheGuildName)
        {
            Announce(holder);
        }

        panel.Visible = true;
        messageText.Text = cacheGuildName = holder;
        messageText.Color = holder == player.guild.name ? territoryAmical : territoryEnemy;
    }
}
