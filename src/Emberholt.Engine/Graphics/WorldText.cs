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

    /// <summary>
    /// Whether it moves out of the way of the other such texts in view, as names in a crowd do, and out from under the
    /// interface, and stays in view while its owner does.
    /// </summary>
    public bool KeepsClear { get; set; }

    /// <summary>A line that belongs with this one, such as a guild over a name: this text draws it, and moves it along.</summary>
    public WorldText? Rider
    {
        get;
        set
        {
            field?.leader = null;
            field = value;
            value?.leader = this;
        }
    }

    private WorldText? leader;

    /// <summary>In world units, at scale 1.</summary>
    public Vector2 Size => Layout().Size * PixelSize;

    internal override float Reach => string.IsNullOrEmpty(Text) ? 0 : Math.Max(Size.X, Size.Y);

    internal override void Draw(DrawList list, in Viewport view, Vector2 position)
    {
        if (leader is { IsRunning: true })
        {
            return;
        }

        var (origin, scale) = Placed(view, position);
        var rider = Rider is { IsRunning: true, Reach: > 0 } shown ? shown : null;
        var (riderOrigin, riderScale) = rider?.Placed(view, rider.Position) ?? default;
        if (KeepsClear)
        {
            var own = new Area(origin, layout.Size * scale);
            var both = rider is null ? own : Area.Between(
                Vector2.Min(own.Min, riderOrigin), Vector2.Max(own.Max, riderOrigin + rider.layout.Size * riderScale));
            // The owner is what the text hangs over, such as the one whose name it is.
            var owner = view.ToScreen(Object.Parent?.Position ?? position);
            if (list.PlaceLabel(both, scale, owner) is not { } placed)
            {
                return;
            }

            var shift = placed - both.Min;
            origin += shift;
            riderOrigin += shift;
        }

        list.Add(layout, origin, scale, Color, Outline);
        if (rider is not null)
        {
            list.Add(rider.layout, riderOrigin, riderScale, rider.Color, rider.Outline);
        }
    }

    /// <summary>The top-left corner on the screen, and the screen pixels to a pixel of the font.</summary>
    private (Vector2 Origin, float Scale) Placed(in Viewport view, Vector2 position)
    {
        // Whole screen pixels to a font pixel, or the strokes would come out uneven.
        var scale = Math.Max(1, MathF.Round(view.Scale * PixelSize * Math.Abs(Object.Scale.Y)));
        return (DrawList.Snap(view.ToScreen(position)) - new Vector2(layout.Size.X / 2, layout.Size.Y) * scale, scale);
    }

    private TextLayout Layout()
    {
        Font ??= Peer.Content.Load<Font>("text");
        layout.Set(Text, new TextOptions(Font) { Rich = Rich, Face = Face, Align = TextAlign.Center, MaxWidth = MaxWidth });
        return layout;
    }
}
