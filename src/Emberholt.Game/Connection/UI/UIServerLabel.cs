/*
 * Builds a clickable list row from a label that takes its text literally and shortens it with an
 * ellipsis; ip starts empty for the caller to fill.
 */
namespace Emberholt.Game.Connection;

/// <summary>One entry of the server list.</summary>
public sealed class UIServerLabel : Component
{
    public required Label nameServer;
    public required Button button;
    public string ip = "";

    public static UIServerLabel Build()
    {
        var button = Ui.ListRow(Ui.Label().Literal().Ellipsis().Out(out var nameServer));
        return button.As(new UIServerLabel { nameServer = nameServer, button = button });
    }
}
