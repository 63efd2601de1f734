namespace Emberholt.Engine.Graphics;

/// <summary>Shows a text in the world, centred over the object's position.</summary>
public sealed class WorldText() : Drawable(SortingLayers.Overlay)
{
    private readonly TextLayout layout = new();

    public string Text { get; set; } = "";

    /// <summary>Without one, the content's font "text".</summary>
    public Font? Font { get; set; }

    public FontFace Face { get; set; }
    public bool Rich { get; set; } = true;

    /// <summary>Transparent for none.</summary>
    public Rgba Outline { get; set; } = Rgba.FromRgb(0x1b1526);

    /// <summary>World units to a pixel of the font; the default is half a sprite's pixel.</summary>
    public float PixelSize { get; set; } = 0.5f / Sprite.PixelsPerUnit;

    /// <summary>Lines wrap at this many pixels of the font.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    /// <summary>Whether it moves up out of the way of the other such texts in view, as names in a crowd do.</summary>
    public bool KeepsClear { get; set; }

    /// <summary>In world units, at scale 1.</summary>
    public Vector2 Size => Layout().Size * PixelSize;

    internal override float Reach => string.IsNullOrEmpty(Text) ? 0 : Math.Max(Size.X, Size.Y);

    internal override void Draw(DrawList list, in Viewport view, Vector2 position)
    {
        // Whole screen pixels to a font pixel, or the strokes would come out uneven.
        var scale = Math.Max(1, MathF.Round(view.Scale * PixelSize * Math.Abs(Object.Scale.Y)));
        var origin = DrawList.Snap(view.ToScreen(position)) - new Vector2(layout.Size.X / 2, layout.Size.Y) * scale;
        if (KeepsClear)
        {
            origin = list.PlaceLabel(new Area(origin, layout.Size * scale), scale);
        }

        list.Add(layout, origin, scale, Color, Outline);
    }

    private TextLayout Layout()
    {
        Font ??= Peer.Content.Load<Font>("text");
        layout.Set(Text, new TextOptions(Font) { Rich = Rich, Face = Face, Align = TextAlign.Center, MaxWidth = MaxWidth });
        return layout;
    }
}
