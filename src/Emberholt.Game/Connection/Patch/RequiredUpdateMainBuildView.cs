/*
 * Builds a dialog that asks for a new installation and whose only button, also bound to Enter,
 * quits the program.
 */
namespace Emberholt.Game.Connection;

/// <summary>Tells the player that the program itself must be updated.</summary>
public sealed class RequiredUpdateMainBuildView : Component
{
    public static RequiredUpdateMainBuildView Build()
    {
        // Created before the dialog, because the button's handler is a method of this very
        // instance.
        var view = new RequiredUpdateMainBuildView();
        var dialog = Ui.Dialog(
            "New version",
            Ui.Paragraph("Emberholt has grown since your last visit.\nPlease install the new version to play on.")
                .Centered().Wide(460),
            Ui.Buttons(Ui.Button("Quit").OnKey(Key.Enter).OnClick(view.Close)));
        return dialog.As(view);
    }

    public void Close() => Peer.Application.Quit();
}
