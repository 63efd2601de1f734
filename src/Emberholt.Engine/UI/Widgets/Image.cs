/*
 * Draws one sprite in the widget's inner box, showing all of it or the part that FillAmount
 * allows. Draw asks Place where the whole sprite lies, then either paints a sector of it or clips
 * it to the area from Filled.
 */
using Emberholt.Engine.Graphics;

namespace Emberholt.Engine.UI;

/// <summary>A sprite, whole or partly filled. Without a sprite it shows nothing.</summary>
public sealed class Image : Widget
{
    private Vector2 naturalSize;

    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            Change(ref naturalSize, value is null ? Vector2.Zero : Painter.SizeOf(value));
        }
    }

    public Rgba Color { get; set; } = Rgba.White;

    public ImageFit Fit { get; set; }

    public FillMode Fill { get; set; }

    /// <summary>How much of the sprite shows, from 0 to 1. Not a number counts as 0.</summary>
    public float FillAmount { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    protected override float MeasureWidth() => naturalSize.X;

    protected override float MeasureHeight(float width) => naturalSize.Y;

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        // The setter turns negative amounts and NaN into 0, so the exact comparison is enough.
        if (Sprite is not { } sprite || FillAmount == 0)
        {
            return;
        }

        var place = Place(sprite);
        // The "or" belongs to the pattern, so both radial modes need an amount below 1; a full one
        // is drawn as a plain sprite.
        if (FillAmount < 1 && Fill is FillMode.Clockwise or FillMode.Countdown)
        {
            // At 0.25, Clockwise covers 0 to 0.25 of the turn and Countdown 0.75 to 1.
            var from = Fill == FillMode.Clockwise ? 0 : 1 - FillAmount;
            painter.Sector(sprite, place, from, from + FillAmount, Color);
            return;
        }

        using var clipped = painter.Clipped(Filled(place).Intersect(Inner));
        painter.Sprite(sprite, place, Color);
    }

    private Area Filled(Area place)
    {
        if (FillAmount == 1)
        {
            return place;
        }

        var height = UIScale.SnapUp(place.Height * FillAmount);
        return Fill == FillMode.FromBottom
            ? place with { Y = place.Max.Y - height, Height = height }
            : place with { Width = UIScale.SnapUp(place.Width * FillAmount) };
    }

    private Area Place(Sprite sprite)
    {
        if (Fit == ImageFit.Stretch || sprite.Border != default)
        {
            return Inner;
        }

        var ratio = Inner.Size / naturalSize;
        var zoom = Fit == ImageFit.Cover ? Math.Max(ratio.X, ratio.Y) : Math.Min(ratio.X, ratio.Y);
        // A 16 by 16 sprite in a 40 by 56 box has ratios 2.5 and 3.5: Contain floors to 2, Cover
        // takes 3.5. A zoom below 1 is not floored, as that would give size 0.
        var size = naturalSize * (Fit == ImageFit.Contain && zoom > 1 ? MathF.Floor(zoom) : zoom);
        return new Area(UIScale.Snap(Inner.Center - size / 2), size);
    }
}
