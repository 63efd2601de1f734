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

    /// <summary>
    /// Of the texts that keep clear, those of higher importance find their places first; one that then finds no room
    /// near its owner is not drawn, so the one that matters less gives way.
    /// </summary>
    public int Importance { get; set; }

    /// <summary>Whether it flies over the others, as the number of a hit does: it neither moves nor stands in their way.</summary>
    public bool Flies { get; set; }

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

    // Where this frame's search put the text, ahead of the drawing, or none where it gives way.
    private bool arranged;
    private Vector2? arrangedShift;

    /// <summary>In world units, at scale 1.</summary>
    public Vector2 Size => Layout().Size * PixelSize;

    internal override float Reach => string.IsNullOrEmpty(Text) ? 0 : Math.Max(Size.X, Size.Y);

    /// <summary>Whether its leader draws it.</summary>
    internal bool IsLed => leader is { IsRunning: true };

    internal override void Draw(DrawList list, in Viewport view, Vector2 position)
    {
        if (IsLed)
        {
            return;
        }

        var (origin, scale) = Placed(view, position);
        var rider = ShownRider;
        var (riderOrigin, riderScale) = rider?.Placed(view, rider.Position) ?? default;
        if (KeepsClear)
        {
            var shift = arranged ? arrangedShift : Arrangement(list, view, position);
            arranged = false;
            if (shift is not { } moved)
            {
                return;
            }

            origin += moved;
            riderOrigin += moved;
        }

        list.Add(layout, origin, scale, Color, Outline);
        if (rider is not null)
        {
            list.Add(rider.layout, riderOrigin, riderScale, rider.Color, rider.Outline);
        }
    }

    /// <summary>Finds this frame's place for a text that keeps clear, ahead of the drawing, in the order of importance.</summary>
    internal void Arrange(DrawList list, in Viewport view, Vector2 position)
    {
        arrangedShift = Arrangement(list, view, position);
        arranged = true;
    }

    /// <summary>A text that stays where it is takes its place, for those that keep clear to pass round it.</summary>
    internal override void Occupy(DrawList list, in Viewport view, Vector2 position)
    {
        if (KeepsClear || Flies || IsLed || string.IsNullOrEmpty(Text))
        {
            return;
        }

        list.Occupy(Bounds(view, position), OwnerOnScreen(view, position), text: true);
    }

    private WorldText? ShownRider => Rider is { IsRunning: true, Reach: > 0 } shown ? shown : null;

    /// <summary>How far the search moved the text and its rider, or none where it gives way.</summary>
    private Vector2? Arrangement(DrawList list, in Viewport view, Vector2 position)
    {
        var both = Bounds(view, position);
        var (_, scale) = Placed(view, position);

        // The owner is what the text hangs over, such as the one whose name it is.
        return list.PlaceLabel(both, scale, OwnerOnScreen(view, position)) is { } placed ? placed - both.Min : null;
    }

    /// <summary>The box on the screen of the text and its rider.</summary>
    private Area Bounds(in Viewport view, Vector2 position)
    {
        var (origin, scale) = Placed(view, position);
        var own = new Area(origin, layout.Size * scale);
        if (ShownRider is not { } rider)
        {
            return own;
        }

        var (riderOrigin, riderScale) = rider.Placed(view, rider.Position);
        return Area.Between(
            Vector2.Min(own.Min, riderOrigin), Vector2.Max(own.Max, riderOrigin + rider.layout.Size * riderScale));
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
