/*
 * Builds one picker cell, an icon in a button with a lock over its corner, which UIEmojie fills on
 * each frame.
 */
namespace Emberholt.Game.Social;

/// <summary>One emoji in the picker.</summary>
public sealed class UIEmojieSlot : Component
{
    /// <summary>
    /// Derived from the cell's position, and sent when it is clicked.
    /// </summary>
    public ushort id;
    public required Image sprite;
    public required Button button;
    public required Widget locked;

    public static UIEmojieSlot Build()
    {
        var button = Ui.Slot(Ui.Icon().Out(out var sprite));
        var cell = Ui.Stack(button, Ui.Icon("lock").Sized(16).Floating(Anchor.BottomRight, 2, 2).Out(out var locked));
        locked.Fit = ImageFit.Stretch;
        return cell.As(new UIEmojieSlot { sprite = sprite, button = button, locked = locked });
    }
}
