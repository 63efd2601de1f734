/*
 * Shows whom the player has chosen and offers trade, guild and party requests to another player.
 * TargetOf decides who that is for IsWanted, Redraw and the button presses alike, so the frame and
 * the requests follow one rule. Redraw takes the target as not null and so relies on IsWanted
 * having held.
 */
namespace Emberholt.Game.Players;

/// <summary>The target's name, health and buffs, and for a player the ways to approach them.</summary>
public sealed class UITarget : PlayerWidget
{
    public required ProgressBar healthSlider;
    public required Label nameText;
    public required Widget buffsPanel;
    public Template buffSlotPrefab = UIBuffSlot.Prefab;
    public required Button tradeButton;
    public required Button guildInviteButton;
    public required Button partyInviteButton;

    private readonly Sprite friendlyBar = Theme.Frame("bar_green");
    private readonly Sprite hostileBar = Theme.Frame("bar_red");

    public static UITarget Build()
    {
        var frame = Ui.Panel(Ui.Row(
            Ui.Column(Ui.Label().Literal().Centered().Ellipsis().Out(out var name), Ui.Bar("red", 16).Out(out var health))
                .Spaced(UIScale.Pixel).Grows(),
            HudButtons.Create("trade", "Trade", Key.None).Out(out var trade),
            HudButtons.Create("guild", "Invite to guild", Key.None).Out(out var guild),
            HudButtons.Create("party", "Invite to party", Key.None).Out(out var party))
            .Spaced(UIScale.Pixel));
        var panel = Ui.Column(frame.Wide(320), Ui.Grid(columns: 9).Out(out var buffs)).Spaced(UIScale.Pixel);

        // These listeners are set before the UITarget exists, so they reach the player and the
        // target through static members only.
        OnPress(trade, (player, other) => player.CmdTradeRequestSend(other));
        OnPress(guild, (player, other) => player.CmdGuildInvite(other));
        OnPress(party, (player, other) => player.CmdPartyInvite(other));
        return Ui.Stack(panel).As(new UITarget
        {
            panel = panel,
            healthSlider = health,
            nameText = name,
            buffsPanel = buffs,
            tradeButton = trade,
            guildInviteButton = guild,
            partyInviteButton = party,
        });
    }

    /// <summary>
    /// Players who target themselves get no frame.
    /// </summary>
    protected override bool IsWanted(Player player) => TargetOf(player) is { } target && target != player;

    protected override void Redraw(Player player)
    {
        var target = TargetOf(player)!;
        healthSlider.Value = target.HealthPercent;
        // Another player gets the red bar too, like every target that is not an Npc.
        healthSlider.Fill.Sprite = target is Npc ? friendlyBar : hostileBar;
        nameText.Text = target.name;
        ShowBuffs(target);

        tradeButton.Visible = partyInviteButton.Visible = target is Player;
        // This button also needs the player to be in a guild, as there is otherwise nothing to
        // invite to.
        guildInviteButton.Visible = target is Player && player.InGuild();
        // For other targets the three buttons are hidden, so their Interactable can keep its old
        // value.
        if (target is Player other)
        {
            tradeButton.Interactable = player.CanStartTradeWith(other);
            guildInviteButton.Interactable = player.MayOfferGuild(other) && player.MayApproach(other);
            partyInviteButton.Interactable = player.MayOfferParty(other);
        }
    }

    /// <summary>
    /// While nextTarget is set it wins over target.
    /// </summary>
    private static Entity? TargetOf(Player player) => player.nextTarget ?? player.target;

    private static void OnPress(Button button, Action<Player, string> send) => button.Clicked.SetListener(() =>
    {
        // Both are looked up at the press, not when the button is made, since they change during
        // play.
        if (Player.localPlayer is { } player && TargetOf(player) is { } target)
        {
            send(player, target.name);
        }
    });

    private void ShowBuffs(Entity target)
    {
        UIUtils.BalancePrefabs(buffSlotPrefab, target.buffs.Count, buffsPanel);
        for (var i = 0; i < target.buffs.Count; i++)
        {
            var buff = target.buffs[i];
            // This is the share still left, so unlike in UIBuffs it shrinks: 30 of 120 gives 0.25.
            // Max holds a negative time at 0.
            var remaining = Math.Max(0, buff.BuffTimeRemaining()) / buff.buffTime;
            buffsPanel.Object.Children[i].Require<UIBuffSlot>().Show(buff, remaining);
        }
    }
}
