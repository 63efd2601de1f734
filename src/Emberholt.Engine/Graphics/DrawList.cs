namespace Emberholt.Engine.Graphics;

/// <summary>
/// A frame as a flat list of quads, back to front, in screen pixels with y down. Rectangles are snapped to whole pixels
/// and clipped here, so that the renderer can draw the list in one go.
/// </summary>
public sealed class DrawList
{
    private static readonly Area Unbounded = new(-1e6f, -1e6f, 2e6f, 2e6f);

    private readonly LabelSpace labels = new();
    private readonly List<PlacedLabel> mainLabels = [];
    private readonly List<PlacedLabel> mainMarks = [];
    private readonly List<Area> mainCovers = [];
    private readonly List<PlacedLabel> mainBodies = [];
    private Quad[] quads = new Quad[4096];
    private int count;
    private Vector2 clipMin, clipMax;
    private Vector2 screenSize;

    public ReadOnlySpan<Quad> Quads => quads.AsSpan(0, count);

    /// <summary>Rectangles added from now on are cut to this. Keep the old value and put it back afterwards.</summary>
    public Area Clip
    {
        get;
        set => (field, clipMin, clipMax) = (value, Snap(value.Min), Snap(value.Max));
    }

    /// <summary>
    /// Where the texts of the main view stand in this frame, after giving way, those that stay put included; for tests
    /// of the look. Texts that fly by, such as the numbers of hits, are not among them.
    /// </summary>
    public IReadOnlyList<PlacedLabel> WorldLabels => mainLabels;

    /// <summary>Where the marks of the main view's overlay stand in this frame, such as bars, which labels keep clear of.</summary>
    public IReadOnlyList<PlacedLabel> WorldMarks => mainMarks;

    /// <summary>
    /// The bodies of the characters whose names the main view showed in this frame, each with the point under its feet:
    /// the labels of others keep nearer to their own owners, and those of nobody's keep off them.
    /// </summary>
    public IReadOnlyList<PlacedLabel> WorldBodies => mainBodies;

    /// <summary>The parts of the screen that the interface marked as covered in this frame.</summary>
    public IReadOnlyList<Area> Covered => mainCovers;

    public FrameLight Light { get; } = new();

    /// <summary>What lies behind all quads.</summary>
    public Rgba Background { get; set; }

    /// <summary>Whether the light falls on what is added from now on.</summary>
    public bool Lit { get; set; }

    public void Reset(Vector2 screenSize)
    {
        count = 0;
        this.screenSize = screenSize;
        labels.Clear(screenSize);
        labels.Uncover();
        mainLabels.Clear();
        mainMarks.Clear();
        mainCovers.Clear();
        mainBodies.Clear();
        Clip = new Area(Vector2.Zero, screenSize);
        Light.Reset(Rgba.White);
        Background = Rgba.Black;
        Lit = false;
    }

    public void Fill(Area target, Rgba color) => Add(null, default, target, color);

    /// <summary>Stretches a rectangle of a picture over the target. A negative source width or height mirrors it.</summary>
    public void Add(Picture? picture, Area source, Area target, Rgba color, Rgba flash = default)
    {
        var min = Snap(target.Min);
        var max = Snap(target.Max);
        var from = Vector2.MaxNative(clipMin, min);
        var to = Vector2.MinNative(clipMax, max);
        if (from.X >= to.X || from.Y >= to.Y || color.A == 0)
        {
            return;
        }

        var perPixel = source.Size / (max - min);
        var sourceFrom = source.Min + (from - min) * perPixel;
        var sourceTo = source.Max - (max - to) * perPixel;
        ref var quad = ref Next(picture, color, flash);
        quad.A = new Corner(from, sourceFrom);
        quad.B = new Corner(new Vector2(from.X, to.Y), new Vector2(sourceFrom.X, sourceTo.Y));
        quad.C = new Corner(to, sourceTo);
        quad.D = new Corner(new Vector2(to.X, from.Y), new Vector2(sourceTo.X, sourceFrom.Y));
    }

    /// <summary>Any convex shape of four corners; repeat one for a triangle. It is not cut, only dropped when all outside the clip.</summary>
    public void Add(Picture? picture, Corner a, Corner b, Corner c, Corner d, Rgba color, Rgba flash = default)
    {
        var min = Vector2.Min(Vector2.Min(a.Screen, b.Screen), Vector2.Min(c.Screen, d.Screen));
        var max = Vector2.Max(Vector2.Max(a.Screen, b.Screen), Vector2.Max(c.Screen, d.Screen));
        if (Clip.Overlaps(Area.Between(min, max)))
        {
            ref var quad = ref Next(picture, color, flash);
            (quad.A, quad.B, quad.C, quad.D) = (a, b, c, d);
        }
    }

    /// <summary>Draws a text from its top-left corner, at <paramref name="scale"/> screen pixels to a font pixel.</summary>
    public void Add(TextLayout text, Vector2 origin, float scale, Rgba color, Rgba outline = default)
    {
        origin = Snap(origin);
        var font = text.Options.Font;
        if (outline.A > 0)
        {
            outline = outline.Fade(color.A / 255f);
            foreach (ref readonly var placed in text.Glyphs)
            {
                AddGlyph(font.Outline, placed, 1, origin, scale, outline);
            }
        }

        foreach (ref readonly var placed in text.Glyphs)
        {
            AddGlyph(font.Picture, placed, 0, origin, scale, placed.Color?.Fade(color.A / 255f) ?? color);
        }
    }

    /// <summary>
    /// Finds the nearest place for a label where it covers none of those placed before it in this view, nor a part
    /// that the interface covers, and keeps it for the labels after it. While its owner stands in view, the label stays
    /// inside the view too. Gives back its top-left corner, or none where the interface hides both label and owner.
    /// </summary>
    /// <param name="outline">How far the text's outline reaches out of <paramref name="label"/>.</param>
    public Vector2? PlaceLabel(Area label, float gap, Vector2 owner, float outline = 0)
    {
        var ownerInView = Clip.Contains(owner);

        // Side by side, two names need more than a word's space between them, or they read as one.
        return labels.Place(label, room: 8 * gap, gap, ownerInView ? Clip : Unbounded, owner, ownerInView, outline)?.Min;
    }

    /// <summary>
    /// Keeps a place of this view for a text that stays where it is, or a mark such as a bar: labels placed after it keep
    /// clear of it. Give all of these before the labels.
    /// </summary>
    internal void Occupy(Area area, Vector2 owner, bool text) => labels.Occupy(area, owner, text);

    /// <summary>The body of a character whose name this view shows, standing on <paramref name="owner"/>, his feet.</summary>
    internal void Stand(Area body, Vector2 owner) => labels.Stand(body, owner);

    /// <summary>Whether the interface covers part of <paramref name="area"/>, or comes within <paramref name="gap"/> of it.</summary>
    internal bool IsCovered(Area area, float gap) => labels.IsCovered(area, gap);

    /// <summary>
    /// Marks a part of the screen that the interface will draw over, before the world is drawn: labels placed in the
    /// main view keep out of it where they can. The marks last until the main view has been drawn.
    /// </summary>
    public void Cover(Area area) => labels.Cover(area);

    /// <summary>Keeps what the main view placed; other views lie inside the interface, which covers nothing of them.</summary>
    internal void EndMainView()
    {
        labels.CopyTo(mainLabels, mainMarks, mainCovers, mainBodies);
        labels.Uncover();
    }

    /// <summary>Labels of one view give way to each other only.</summary>
    internal void ForgetLabels() => labels.Clear(screenSize);

    // Halves always go up: rounding to even would make equal sizes come out unequal.
    internal static Vector2 Snap(Vector2 point) => new(MathF.Floor(point.X + 0.5f), MathF.Floor(point.Y + 0.5f));

    private void AddGlyph(Picture picture, in PlacedGlyph placed, float margin, Vector2 origin, float scale, Rgba color)
    {
        if (!placed.Glyph.Source.IsEmpty)
        {
            var source = placed.Glyph.Source.Grow(margin);
            var corner = placed.Pen + placed.Glyph.Offset - new Vector2(margin);
            Add(picture, source, new Area(origin + corner * scale, source.Size * scale), color);
        }
    }

    private ref Quad Next(Picture? picture, Rgba color, Rgba flash)
    {
        if (count == quads.Length)
        {
            Array.Resize(ref quads, count * 2);
        }

        ref var quad = ref quads[count++];
        quad.Picture = picture;
        quad.Color = color;
        quad.Flash = flash;
        quad.Lit = Lit;
        return ref quad;
    }
}
