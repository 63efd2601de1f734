/*
 * Shows the error text of a failed patch in a dialog whose single button, also bound to Enter,
 * quits the program.
 */
namespace Emberholt.Game.Connection;

/// <summary>Says why a patch failed. The only way on is to quit.</summary>
public sealed class ErrorWindow : Component
{
    public required Label errorText;
    public required Button closeButton;

    public static ErrorWindow Build()
    {
        var dialog = Ui.Dialog(
            "Update failed",
            Ui.Paragraph().Literal().Centered().Colored(Theme.Accent).Wide(460).Out(out var text),
            Ui.Label("Nothing was changed. Please try again later.").Centered(),
            Ui.Buttons(Ui.Button("Quit").OnKey(Key.Enter).Out(out var close)));
        return dialog.As(new ErrorWindow { errorText = text, closeButton = close });
    }

    public void Show(string errorMessage)
    {
        errorText.Text = errorMessage;
        Object.Active = true;
    }

    public void OnButtonClose() => Peer.Application.Quit();

    /// <summary>
    /// Build only creates the button, so its handler is attached here; without this step the dialog
    /// would offer no way out.
    /// </summary>
    protected override void OnCreate() => closeButton.OnClick(OnButtonClose);
}
