namespace Emberholt.Game.Players;

/// <summary>Tints an image while the pointer is over this widget.</summary>
public sealed class UIImageMouseoverColor : Component, IHoverHandler
{
    public required Image image;
    public Rgba highlightColor = Rgba.White;

    private Rgba defaultColor;

    void IHoverHandler.OnPointerEnter()
    {
        defaultColor = image.Color;
        image.Color = highlightColor;
    }

    void IHoverHandler.OnPointerExit() => image.Color = defaultColor;
}
