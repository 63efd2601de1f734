namespace Emberholt.Game.Social;

/// <summary>
/// The base of an invitation that names who is asking, and stays until the player answers. It waits above every window,
/// those opened after it too, over a place among the HUD's widgets that it keeps free for itself.
/// </summary>
public abstract class InvitationPopup : Component
{
    private const float Width = 500;

    public readonly Widget panel;
    public readonly Label nameText;
    public readonly Button acceptButton;
    public readonly Button declineButton;

    /// <summary>Where on the HUD the invitation stands: add it to a place of the HUD.</summary>
    public readonly Widget place;

    private readonly Widget spot;

    /// <param name="request">The words under the asker's name.</param>
    protected InvitationPopup(string icon, string request, Action<Player> accept, Action<Player> decline)
    {
        var words = Ui.Column(Ui.Label().Literal().Bold().Colored(Theme.Gold).Out(out nameText), Ui.Label(request));
        panel = Ui.Card(Ui.Row(
            Ui.Icon(icon),
            words.Spaced(0).Grows(),
            Ui.PrimaryButton("Accept").Tip("Tab, then Enter").Sends(accept).Out(out acceptButton),
            Ui.Button("Decline").Tip("Escape").OnKey(Key.Escape).Sends(decline).Out(out declineButton)));

        // As a window it is within reach of Tab. Enter alone stays with the chat, since the notice comes unasked.
        panel.IsWindow = true;
        Ui.Surface(Band.Dialogs, this, panel.Wide(Width).At(Anchor.TopLeft).Hidden());
        spot = Ui.Stack().Wide(Width).At(Anchor.Top);
        place = Ui.Stack(spot).Hidden();
    }

    /// <summary>Who waits for the player's answer; empty for nobody.</summary>
    protected abstract string AskerOf(Player player);

    // Late, so that the HUD's widgets beside the place have taken theirs for the frame.
    protected sealed override void OnLateFrame()
    {
        nameText.Text = Player.localPlayer is { } player ? AskerOf(player) : "";
        place.Visible = nameText.Text != "";
        panel.Visible = place.IsShown;
        if (panel.Visible)
        {
            panel.RebuildLayout();
            spot.Height = panel.Rect.Height;
            spot.RebuildLayout();
            panel.Offset = spot.Rect.Min;
        }
    }
}
