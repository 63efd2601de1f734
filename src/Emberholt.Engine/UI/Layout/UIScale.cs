namespace Emberholt.Engine.UI;

/// <summary>How layout units relate to the pixels of the art and of the window.</summary>
public static class UIScale
{
    /// <summary>Layout units in one pixel of a sprite or font.</summary>
    public const float Pixel = 2;

    /// <summary>The size that layouts are made for. The screen is never smaller than this, in layout units.</summary>
    public static readonly Vector2 Reference = new(1280, 720);

    /// <summary>Window pixels in one layout unit: from the reference size up, an art pixel covers whole pixels.</summary>
    public static float For(Vector2 windowSize)
    {
        var fit = Math.Min(windowSize.X / Reference.X, windowSize.Y / Reference.Y);
        return fit < 1 ? Math.Max(fit, 0.01f) : MathF.Floor(fit * Pixel) / Pixel;
    }

    public static float Snap(float units) => MathF.Floor(units / Pixel + 0.5f) * Pixel;

    public static Vector2 Snap(Vector2 units) => new(Snap(units.X), Snap(units.Y));

    internal static float SnapUp(float units) => MathF.Ceiling(units / Pixel) * Pixel;

    internal static float SnapDown(float units) => MathF.Floor(units / Pixel) * Pixel;
}
