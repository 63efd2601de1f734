/*
 * Shows the player held in the static Player.m_InspectedPlayer, with a live camera picture, level,
 * honor and four actions. Build wires the widgets; after that OnFrame checks the target and
 * refreshes the text and buttons, and OnLateFrame moves the camera. The window opens once
 * m_InspectedPlayer is set to somebody in reach, and OnFrame closes it when that no longer holds.
 * Close is also what returns the target to the normal layer, so the reference should be dropped
 * through it.
 */
namespace Emberholt.Game.Players;

/// <summary>A close look at another player, for as long as they are within reach.</summary>
public sealed class UIInspect : Component
{
    /// <summary>
    /// Added to the target's position: a player at (3, 5) puts the camera at (3, 5.4).
    /// </summary>
    private static readonly Vector2 CameraOffset = new(0, 0.4f);

    public required WindowFrame m_Panel;
    public required Button m_ButtonTrade;
    public required Button m_ButtonParty;
    public required Button m_ButtonGuildInvite;
    public required Button m_ButtonAddFriend;
    public required Label m_Description;
    public required Label m_Honor;
    public required Camera m_Camera;

    /// <summary>The one layer that <see cref="m_Camera"/> sees.</summary>
    public static int m_LayerInspect => ContentLibrary.Current.Layers.IndexOf("PlayerInspect");

    public static int m_LayerPlayer => ContentLibrary.Current.Layers.IndexOf("Player");

    public static UIInspect Build()
    {
        var camera = Scene.Current.Add(new Camera { Size = 1.25f, Mask = LayerMask.Of(m_LayerInspect) });
        var panel = Ui.Window(
            "Inspect",
            Ui.Row(
                Ui.Inset(Ui.View(camera, 128, 160)),
                Ui.Column(
                    Ui.Heading().Literal().Out(out var description),
                    Ui.Divider(),
                    Ui.Row(Ui.Icon("crown"), Ui.Stat("Honor", out var honor).Grows()))
                    .Grows())
                .Spaced(16),
            Ui.Grid(
                columns: 2,
                Ui.Button("Trade").Out(out var trade),
                Ui.Button("Add friend").Out(out var friend),
                Ui.Button("Invite to party").Out(out var party),
                Ui.Button("Invite to guild").Out(out var guild)));

        var window = new UIInspect
        {
            m_Panel = panel,
            m_ButtonTrade = trade,
            m_ButtonParty = party,
            m_ButtonGuildInvite = guild,
            m_ButtonAddFriend = friend,
            m_Description = description,
            m_Honor = honor,
            m_Camera = camera,
        };
        // These four actions send the target's name, not the object, and OnPress looks both
        // players up at the moment of the click.
        window.OnPress(trade, (player, other) => player.CmdTradeRequestSend(other));
        window.OnPress(friend, (player, other) => player.CmdAddFriend(other));
        window.OnPress(party, (player, other) => player.CmdPartyInvite(other));
        window.OnPress(guild, (player, other) => player.CmdGuildInvite(other));
        panel.Closing.Wire(window.Close);
        return Ui.Surface(Band.Windows, window, panel.Wide(400).OnLeft());
    }

    public void Close()
    {
        m_Panel.Visible = false;
        // The layer goes back before the reference is cleared; in the other order the player would
        // stay on the inspect layer. With nobody inspected this does nothing, so OnFrame can call
        // Close on every idle frame.
        Player.m_InspectedPlayer?.MoveToLayer(m_LayerPlayer);
        Player.m_InspectedPlayer = null;
    }

    protected override void OnFrame()
    {
        if (Player.m_InspectedPlayer is not { } other || Player.localPlayer is not { } player || !player.IsInReach(other))
        {
            Close();
            return;
        }

        m_Panel.Visible = true;
        m_Description.Set($"{other.name}\nlvl {other.level}");
        m_Honor.Set(other.honor);
        m_ButtonGuildInvite.Interactable = player.MayOfferGuild(other);
        // A negative index means that the name is not among the player's friends yet.
        m_ButtonAddFriend.Interactable = player.GetFriendIndex(other.name) < 0;
        m_ButtonParty.Interactable = player.MayOfferParty(other);
        m_ButtonTrade.Interactable = player.CanStartTradeWith(other);
    }

    // After movement, or a walking player would tremble in the picture.
    protected override void OnLateFrame()
    {
        if (Player.m_InspectedPlayer is { } other)
        {
            m_Camera.Position = other.Position + CameraOffset;
        }
    }

    private void OnPress(Button button, Action<Player, string> send) => button.Clicked.SetListener(() =>
    {
        // Either player can be gone by the time of the click; then nothing is sent, but the window
        // still closes.
        if (Player.localPlayer is { } player && Player.m_InspectedPlayer is { } other)
        {
            send(player, other.name);
        }

        Close();
    });
}
