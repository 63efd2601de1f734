/*
 * Shows messages in one shared dialog, published by OnCreate, whose visibility decides whether
 * Show adds to the text or starts afresh.
 */
namespace Emberholt.Game.Players;

/// <summary>The message box for connection errors. It collects the messages that come while it is open.</summary>
public sealed class UIPopup : Component
{
    private static readonly PeerLocal<UIPopup?> First = new();

    public required Widget panel;
    public required Label messageText;

    public static UIPopup? singleton => First.Value.OrNone();

    public static UIPopup Build()
    {
        var panel = Ui.Dialog(
            "Notice",
            Ui.Paragraph().Literal().Centered().Wide(360).Padded(0, Theme.Gap).Out(out var messageText),
            Ui.Buttons(Ui.PrimaryButton("OK").Wide(112).OnKey(Key.Enter).OnKey(Key.Escape).Closes()));

        return Ui.Surface(Band.Dialogs, new UIPopup { panel = panel, messageText = messageText }, panel);
    }

    public void Show(string message)
    {
        // Visibility must be read before it is set below: while "A" is open, "B" makes it "A;"
        // with "B" on the next line, but after closing, "B" stands alone.
        messageText.Text = panel.Visible ? messageText.Text + ";\n" + message : message;
        panel.Visible = true;
    }

    protected override void OnCreate() => First.Value = singleton ?? this;
}
