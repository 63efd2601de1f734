using Emberholt.Engine.Graphics;

namespace Emberholt.Engine.UI;

/// <summary>A box that is on or off. The box is drawn in the left padding, beside the children.</summary>
public sealed class Toggle : Button
{
    public required Sprite OnSprite { get; init; }

    public required Sprite OffSprite { get; init; }

    /// <summary>Setting this from code does not raise <see cref="Changed"/>.</summary>
    public bool IsOn { get; set; }

    /// <summary>The player flipped the toggle.</summary>
    public UIEvent<bool> Changed { get; } = new();

    protected internal override void Activate()
    {
        IsOn = !IsOn;
        Changed.Invoke(IsOn);
        base.Activate();
    }

    protected override void Draw(Painter painter)
    {
        var box = IsOn ? OnSprite : OffSprite;
        using var dimmed = painter.Faded(ContentOpacity);
        painter.Icon(box, new Area(Rect.X, Rect.Y, Painter.SizeOf(box).X, Rect.Height), Rgba.White);
    }
}
