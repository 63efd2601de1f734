namespace Emberholt.Game.Social;

/// <summary>The base of a notice on the HUD that names who is asking, and stays until the player answers.</summary>
public abstract class InvitationPopup : Component
{
    public readonly Widget panel;
    public readonly Label nameText;
    public readonly Button acceptButton;
    public readonly Button declineButton;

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
        Ui.Stack(panel.Wide(500).At(Anchor.Top).Hidden()).As(this);
    }

    /// <summary>Who waits for the player's answer; empty for nobody.</summary>
    protected abstract string AskerOf(Player player);

    protected sealed override void OnFrame()
    {
        nameText.Text = Player.localPlayer is { } player ? AskerOf(player) : "";
        panel.Visible = nameText.Text != "";
    }
}
