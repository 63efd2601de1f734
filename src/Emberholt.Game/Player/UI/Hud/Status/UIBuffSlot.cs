/*
 * Shows one buff in a slot made from a shared template; the timer moves only when Show is called
 * again.
 */
namespace Emberholt.Game.Players;

/// <summary>A buff's icon over its timer.</summary>
public sealed class UIBuffSlot : Component
{
    public required Image image;
    public required UIShowToolTip tooltip;
    public required ProgressBar slider;

    public static Template Prefab { get; } = Ui.Prefab(Build);

    /// <param name="timer">How full the timer is, from 0 to 1.</param>
    public void Show(Buff buff, float timer)
    {
        image.Sprite = buff.image;
        slider.Value = timer;
        // The text is built only while the tooltip is visible, so one that has just opened keeps
        // its earlier text until the next Show.
        if (tooltip.IsVisible())
        {
            tooltip.text = buff.ToolTip();
        }
    }

    private static UIBuffSlot Build() =>
        Ui.Column(Ui.Icon().Out(out var image), Ui.Bar("gold", 8).Wide(Theme.IconSize).Out(out var timer))
            .Spaced(0)
            .Tip(out var tooltip)
            .As(new UIBuffSlot { image = image, tooltip = tooltip, slider = timer });
}
