/*
 * Moves and closes the window whose title bar carries this component. The drag handlers shift the
 * parent widget by each pointer movement, while OnClose announces the closing by name and then
 * hides the widget, destroys it or leaves it alone, as onClose says.
 */
namespace Emberholt.Game.Players;

/// <summary>On a window's title bar: drags the window, and closes it.</summary>
public sealed class UIWindow : Component, IDragHandler
{
    public CloseOption onClose = CloseOption.DeactivateWindow;

    public enum CloseOption
    {
        DoNothing,
        DeactivateWindow,
        DestroyWindow,
    }

    /// <summary>What is moved and closed: the title bar's parent.</summary>
    public Widget window { get; private set; } = null!;

    public void OnClose()
    {
        // Sent before the window is hidden or destroyed, so that WindowFrame can raise Closing
        // while the window is still there.
        window.Object.Send("OnWindowClose");
        if (onClose == CloseOption.DeactivateWindow)
        {
            window.Visible = false;
        }
        else if (onClose == CloseOption.DestroyWindow)
        {
            window.Object.Destroy();
        }
    }

    bool IDragHandler.AcceptsDrag(PointerEvent pointer) => true;

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        window.LetsLabelsThrough = true;
        Follow(pointer);
    }

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        Follow(pointer);
        window.LetsLabelsThrough = false;
    }

    /// <summary>
    /// The title bar needs a parent with a Widget by the time it is created.
    /// </summary>
    protected override void OnCreate() => window = Object.Parent!.Require<Widget>();

    private void Follow(PointerEvent pointer)
    {
        window.Object.Send("OnWindowDrag", pointer);
        window.Offset += pointer.Delta;
    }
}
