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
        panel = Ui.Card(
            Ui.Row(
                Ui.Icon(icon),
                Ui.Column(Ui.Label().Literal().Bold().Colored(Theme.Gold).Out(out nameText), Ui.Label(request)).Spaced(0)),
            Ui.Buttons(
                Ui.PrimaryButton("Accept").Grows().Sends(accept).Out(out acceptButton),
                Ui.Button("Decline").Grows().Sends(decline).Out(out declineButton)));
        Ui.Stack(panel.Wide(320).At(Anchor.Top).Hidden()).As(this);
    }

    /// <summary>Who waits for the player's answer; empty for nobody.</summary>
    protected abstract string AskerOf(Player player);

    protected sealed override void OnFrame()
    {
        nameText.Text = Player.localPlayer is { } player ? AskerOf(player) : "";
        panel.Visible = nameText.Text != "";
    }
}
