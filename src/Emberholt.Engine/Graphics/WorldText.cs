using Emberholt.Engine.Scenes;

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

    /// <summary>
    /// Whether it is the name of the character that it hangs over, whose body stands between his feet and this text:
    /// the labels of others then keep nearer to their own owners than to him, and those of nobody's, such as signs,
    /// keep off him.
    /// </summary>
    public bool IsName { get; set; }

    /// <summary>
    /// Marks that belong with this text, such as the bar under a caption: the sprites of this object and its children
    /// move along with the text and give way with it.
    /// </summary>
    public SceneObject? Carries
    {
        get;
        set
        {
            foreach (var mark in carried)
            {
                mark.Carrier = null;
            }

            carried.Clear();
            field = value;
            value?.CollectInChildren(carried);
            foreach (var mark in carried)
            {
                mark.Carrier = this;
            }
        }
    }

    // A character counts as one unit wide, as a figure of sixteen pixels is.
    private const float BodyWidth = 1;

    private readonly List<SpriteView> carried = [];
    private WorldText? leader;

    // Whether this frame found a text that stays where it is partly under the interface, where only its ends would show.
    private bool covered;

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
        var shift = Vector2.Zero;
        if (KeepsClear)
        {
            var arrangement = arranged ? arrangedShift : Arrangement(list, view, position);
            arranged = false;
            if (arrangement is not { } moved)
            {
                return;
            }

            (shift, origin, riderOrigin) = (moved, origin + moved, riderOrigin + moved);
        }
        else if (covered)
        {
            covered = false;
            return;
        }

        list.Add(layout, origin, scale, Color, Outline);
        if (rider is not null)
        {
            list.Add(rider.layout, riderOrigin, riderScale, rider.Color, rider.Outline);
        }

        foreach (var mark in carried)
        {
            mark.DrawCarried(list, view, shift);
        }
    }

    /// <summary>The body of the character that this text names takes its place, before any label finds one.</summary>
    internal void Stand(DrawList list, in Viewport view, Vector2 position)
    {
        if (!IsName || IsLed || string.IsNullOrEmpty(Text) || Object.Parent is not { } owner)
        {
            return;
        }

        // From the feet up to the bottom of the name, where the head ends; a name under the feet leaves a body as high
        // as it is wide.
        var feet = OwnerOnScreen(view, position);
        var width = BodyWidth * view.Scale * Math.Abs(owner.Scale.X);
        var top = DrawList.Snap(view.ToScreen(position)).Y;
        var head = top < feet.Y ? top : feet.Y - width;
        list.Stand(Area.Between(new Vector2(feet.X - width / 2, head), new Vector2(feet.X + width / 2, feet.Y)), feet);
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
        covered = false;
        if (KeepsClear || Flies || IsLed || string.IsNullOrEmpty(Text))
        {
            return;
        }

        // Where the interface covers part of it, it goes out of sight whole rather than show its ends by a box.
        var bounds = Bounds(view, position);
        var scale = Placed(view, position).Scale;
        covered = list.IsCovered(bounds, scale + OutlineWidth(scale));
        if (!covered)
        {
            list.Occupy(bounds, OwnerOnScreen(view, position), text: true);
        }
    }

    private WorldText? ShownRider => Rider is { IsRunning: true, Reach: > 0 } shown ? shown : null;

    /// <summary>How far the search moved the text and its rider, or none where it gives way.</summary>
    private Vector2? Arrangement(DrawList list, in Viewport view, Vector2 position)
    {
        var both = Bounds(view, position);
        var (_, scale) = Placed(view, position);

        // The owner is what the text hangs over, such as the one whose name it is.
        return list.PlaceLabel(both, scale, OwnerOnScreen(view, position), OutlineWidth(scale)) is { } placed
            ? placed - both.Min
            : null;
    }

    /// <summary>The box on the screen of the text and its rider.</summary>
    private Area Lines(in Viewport view, Vector2 position)
    {
        var own = Drawn(view, position);
        if (ShownRider is not { } rider)
        {
            return own;
        }

        var ridden = rider.Drawn(view, rider.Position);
        return Area.Between(Vector2.Min(own.Min, ridden.Min), Vector2.Max(own.Max, ridden.Max));
    }

    /// <summary>How far the outline reaches out of the letters' box, in screen pixels: one pixel of the font.</summary>
    private float OutlineWidth(float scale) => Outline.A > 0 ? scale : 0;

    /// <summary>The box on the screen of the text, its rider and the marks that it carries.</summary>
    private Area Bounds(in Viewport view, Vector2 position)
    {
        var box = Lines(view, position);
        foreach (var mark in carried)
        {
            if (mark.IsRunning && mark.ScreenBox(view) is { } drawn)
            {
                box = Area.Between(Vector2.Min(box.Min, drawn.Min), Vector2.Max(box.Max, drawn.Max));
            }
        }

        return box;
    }

    /// <summary>The box on the screen of the letters.</summary>
    private Area Drawn(in Viewport view, Vector2 position)
    {
        var (origin, scale) = Placed(view, position);
        return new Area(origin, layout.Size * scale);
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
