using Emberholt.Engine.Graphics;

namespace Emberholt.Engine.UI;

/// <summary>What widgets draw with: it takes layout units, and keeps the clip, fade and text colour of the tree.</summary>
public sealed class Painter
{
    private DrawList list = null!;
    private float scale;
    private State state;

    /// <summary>The colour of texts that have none of their own.</summary>
    public Rgba TextColor => state.TextColor;

    /// <summary>A sprite's natural size in layout units.</summary>
    public static Vector2 SizeOf(Sprite sprite) => sprite.Size * UIScale.Pixel;

    public Scope Faded(float opacity) => Enter(state with { Opacity = state.Opacity * opacity });

    public Scope Shifted(Vector2 offset) => Enter(state with { Shift = state.Shift + offset });

    public Scope Clipped(Area area) => Enter(state with { Clip = state.Clip.Intersect(ToPixels(area)) });

    public void Fill(Area area, Rgba color) => list.Fill(ToPixels(area), color.Fade(state.Opacity));

    /// <summary>A line one art pixel wide round the outside of an area.</summary>
    public void Frame(Area area, Rgba color)
    {
        const float line = UIScale.Pixel;
        Fill(new Area(area.X, area.Y - line, area.Width, line), color);
        Fill(new Area(area.X, area.Max.Y, area.Width, line), color);
        Fill(new Area(area.X - line, area.Y, line, area.Height), color);
        Fill(new Area(area.Max.X, area.Y, line, area.Height), color);
    }

    /// <summary>Stretches a sprite over an area, keeping its border at its natural size.</summary>
    public void Sprite(Sprite? sprite, Area area, Rgba color)
    {
        if (sprite is null || !Shows(area))
        {
            return;
        }

        var near = new Vector2(sprite.Border.Left, sprite.Border.Top);
        var far = new Vector2(sprite.Border.Right, sprite.Border.Bottom);

        // An area too small for the border shows only the border's outer part.
        var kept = Vector2.Min(Vector2.One, area.Size / Vector2.Max(Vector2.One, (near + far) * UIScale.Pixel));
        (near, far) = (near * kept, far * kept);

        var source = sprite.Source;
        ReadOnlySpan<Vector2> from = [source.Min, source.Min + near, source.Max - far, source.Max];
        ReadOnlySpan<Vector2> to = [area.Min, area.Min + near * UIScale.Pixel, area.Max - far * UIScale.Pixel, area.Max];
        color = color.Fade(state.Opacity);
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                list.Add(sprite.Picture, Cell(from, x, y), ToPixels(Cell(to, x, y)), color);
            }
        }

        static Area Cell(ReadOnlySpan<Vector2> cuts, int x, int y) =>
            new(cuts[x].X, cuts[y].Y, cuts[x + 1].X - cuts[x].X, cuts[y + 1].Y - cuts[y].Y);
    }

    /// <summary>A sprite at its natural size in the middle of an area.</summary>
    public void Icon(Sprite sprite, Area area, Rgba color) =>
        Sprite(sprite, new Area(UIScale.Snap(area.Center - SizeOf(sprite) / 2), SizeOf(sprite)), color);

    /// <summary>The part of a stretched sprite that a clock's hand sweeps between two fractions of a turn.</summary>
    public void Sector(Sprite sprite, Area area, float from, float to, Rgba color)
    {
        var target = ToPixels(area);
        var middle = new Corner(target.Center, sprite.Source.Center);
        while (from < to)
        {
            // Within an eighth of a turn the rim is a straight line.
            var next = Math.Min(to, (MathF.Floor(from * 8) + 1) / 8);
            list.Add(sprite.Picture, middle, Rim(next), Rim(from), middle, color.Fade(state.Opacity));
            from = next;
        }

        Corner Rim(float turn)
        {
            var (sin, cos) = float.SinCosPi(2 * turn);
            var reach = new Vector2(sin, -cos) / Math.Max(Math.Abs(sin), Math.Abs(cos)) / 2;
            return new Corner(middle.Screen + reach * target.Size, middle.Source + reach * sprite.Size);
        }
    }

    /// <summary>A text from its top left corner, with each of its pixels <paramref name="zoom"/> art pixels wide.</summary>
    public void Text(TextLayout text, Vector2 origin, Rgba color, Rgba outline = default, int zoom = 1) =>
        list.Add(text, (origin + state.Shift) * scale, zoom * UIScale.Pixel * scale, color.Fade(state.Opacity), outline);

    public void View(Camera camera, Area area) => camera.Draw(list, ToPixels(area));

    internal bool Shows(Area area) => !state.Clip.IsEmpty && state.Clip.Overlaps(ToPixels(area));

    internal Scope Styled(float opacity, Rgba? textColor) =>
        Enter(state with { Opacity = state.Opacity * opacity, TextColor = textColor ?? state.TextColor });

    internal void Begin(DrawList target, float pixelsPerUnit)
    {
        (list, scale) = (target, pixelsPerUnit);
        list.Lit = false;
        state = new State(list.Clip, Vector2.Zero, 1, Rgba.White);
    }

    private Area ToPixels(Area area) => new((area.Min + state.Shift) * scale, area.Size * scale);

    private Scope Enter(State next)
    {
        var scope = new Scope(this, state);
        Apply(next);
        return scope;
    }

    private void Apply(State next)
    {
        state = next;
        list.Clip = next.Clip;
    }

    /// <summary>Undoes a change to the painter when it is disposed.</summary>
    public readonly ref struct Scope
    {
        private readonly Painter? painter;
        private readonly State before;

        internal Scope(Painter owner, State current) => (painter, before) = (owner, current);

        public void Dispose() => painter?.Apply(before);
    }

    internal readonly record struct State(Area Clip, Vector2 Shift, float Opacity, Rgba TextColor);
}
