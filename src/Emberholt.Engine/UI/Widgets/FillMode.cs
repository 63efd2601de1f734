namespace Emberholt.Engine.UI;

/// <summary>Which part of an image shows while its fill amount is below 1.</summary>
public enum FillMode
{
    FromLeft,
    FromBottom,

    /// <summary>A sector that grows clockwise from the top.</summary>
    Clockwise,

    /// <summary>A sector that ends at the top, so that it shrinks clockwise: a cooldown.</summary>
    Countdown,
}
