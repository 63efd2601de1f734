/*
 * Keeps one yes-or-no dialog that callers share through singleton. Build makes the widgets,
 * OnCreate publishes the instance, and each Show puts in its own text and action before the panel
 * appears.
 */
namespace Emberholt.Game.Players;

/// <summary>Asks before something costly or final is done.</summary>
public sealed class UIConfirmation : Component
{
    private static readonly PeerLocal<UIConfirmation?> First = new();

    public required Widget panel;
    public required Label messageText;
    public required Button confirmButton;

    public static UIConfirmation? singleton => First.Value.OrNone();

    public static UIConfirmation Build()
    {
        // Only Yes is handed out, since Show hangs the action on it; No and Escape just close the
        // panel, so the caller hears nothing of a refusal.
        var panel = Ui.Dialog(
            "Are you sure?",
            Ui.Paragraph().Centered().Wide(360).Padded(0, Theme.Gap).Out(out var messageText),
            Ui.Buttons(
                Ui.PrimaryButton("Yes").Wide(112).OnKey(Key.Enter).Closes().Out(out var confirmButton),
                Ui.Button("No").Wide(112).OnKey(Key.Escape).Closes()));

        var dialog = new UIConfirmation { panel = panel, messageText = messageText, confirmButton = confirmButton };
        return Ui.Surface(Band.Dialogs, dialog, panel);
    }

    /// <summary>The message is rich text: pass what a player wrote through <see cref="RichText.Literal"/>.</summary>
    public void Show(string message, Action onConfirm)
    {
        messageText.Text = message;
        confirmButton.Clicked.SetListener(onConfirm);
        panel.Visible = true;
    }

    /// <summary>
    /// A later instance takes the place only if singleton reads as none.
    /// </summary>
    protected override void OnCreate() => First.Value = singleton ?? this;
}
