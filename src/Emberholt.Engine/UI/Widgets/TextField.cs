using Emberholt.Engine.Graphics;

namespace Emberholt.Engine.UI;

/// <summary>A box that the player types into. Its text is always literal.</summary>
public sealed partial class TextField : Control, IDragHandler
{
    private const float BlinkSeconds = 1;
    private const float PlaceholderOpacity = 0.45f;

    private readonly TextBuffer buffer = new();
    private readonly TextLayout layout = new();
    private readonly TextLayout placeholderLayout = new();

    /// <summary>How far the text has moved to keep the caret in view.</summary>
    private Vector2 scroll;
    private double caretMovedAt;

    public required Font Font { get; init; }

    public Sprite? SelectedBackground { get; set; }

    /// <summary>Setting another text puts the caret at its end and does not raise <see cref="Changed"/>.</summary>
    public string Text
    {
        get => buffer.Text;
        set
        {
            if ((value ?? "") != buffer.Text)
            {
                buffer.Reset(value ?? "");
            }
        }
    }

    /// <summary>Shown faintly while the text is empty.</summary>
    public string Placeholder { get; set; } = "";

    /// <summary>The most characters that the player can enter; 0 for any number.</summary>
    public int CharacterLimit { get; set; }

    public bool DigitsOnly { get; set; }

    /// <summary>The text wraps, and Enter breaks the line instead of ending the edit.</summary>
    public bool Multiline { get; set; }

    /// <summary>The player changed the text.</summary>
    public UIEvent<string> Changed { get; } = new();

    /// <summary>The field lost the keys: by Enter, Escape, Tab, a click elsewhere or being hidden.</summary>
    public UIEvent<string> EditEnded { get; } = new();

    protected override bool ShowsFocusFrame => false;

    private float LineHeight => Font.LineHeight * UIScale.Pixel;

    private Vector2 Origin => Inner.Min - scroll
        + new Vector2(0, Multiline ? 0 : UIScale.SnapDown((Inner.Height - LineHeight) / 2));

    private TextOptions Options => new(Font)
    {
        Rich = false,
        MaxWidth = Multiline ? Inner.Width / UIScale.Pixel - 1 : float.PositiveInfinity,
    };

    private TextLayout Layout
    {
        get
        {
            layout.Set(Text, Options);
            return layout;
        }
    }

    public void MoveCaretToEnd() => buffer.MoveTo(Text.Length);

    bool IDragHandler.AcceptsDrag(PointerEvent pointer) => Accepts(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => buffer.SelectTo(IndexAt(pointer.Position - Origin));

    protected override void OnPressed(PointerEvent pointer)
    {
        buffer.MoveTo(IndexAt(pointer.Position - Origin));
        caretMovedAt = Clock.Now;
    }

    protected internal override void OnSelected()
    {
        base.OnSelected();
        MoveCaretToEnd();
        caretMovedAt = Clock.Now;
    }

    protected internal override void OnDeselected()
    {
        base.OnDeselected();
        scroll = Vector2.Zero;
        EditEnded.Invoke(Text);
    }

    protected override float MeasureHeight(float width) => LineHeight;

    protected override void Draw(Painter painter)
    {
        using var dimmed = painter.Faded(ContentOpacity);
        painter.Sprite(IsSelected ? SelectedBackground ?? Background : Background, Rect, BackgroundColor);
        using var clipped = painter.Clipped(Inner.Grow(UIScale.Pixel));
        if (IsSelected)
        {
            DrawCaretAndSelection(painter);
        }

        if (Text.Length > 0)
        {
            painter.Text(Layout, Origin, painter.TextColor);
            return;
        }

        placeholderLayout.Set(Placeholder, Options);
        painter.Text(placeholderLayout, Origin, painter.TextColor.Fade(PlaceholderOpacity));
    }

    private void DrawCaretAndSelection(Painter painter)
    {
        var caret = PlaceOf(buffer.Caret);
        var furthest = Vector2.Max(Vector2.Zero, Layout.Size * UIScale.Pixel - Inner.Size);
        var least = caret + new Vector2(0, LineHeight) - Inner.Size;
        scroll = Vector2.Min(Vector2.Max(Vector2.Min(scroll, furthest), least), caret);

        foreach (ref readonly var placed in Layout.Glyphs)
        {
            if (placed.Index >= buffer.SelectionStart && placed.Index < buffer.SelectionEnd)
            {
                var size = new Vector2(placed.Glyph.Advance * UIScale.Pixel, LineHeight);
                painter.Fill(new Area(Origin + placed.Pen * UIScale.Pixel, size), FocusColor.Fade(0.5f));
            }
        }

        if ((Clock.Now - caretMovedAt) % BlinkSeconds < BlinkSeconds / 2)
        {
            var top = Origin + caret - new Vector2(UIScale.Pixel, 0);
            painter.Fill(new Area(top, new Vector2(UIScale.Pixel, LineHeight)), painter.TextColor);
        }
    }

    /// <summary>Where the caret stands before a character, from the text's top left.</summary>
    private Vector2 PlaceOf(int index)
    {
        var pen = Vector2.Zero;
        foreach (ref readonly var placed in Layout.Glyphs)
        {
            if (placed.Index >= index)
            {
                return placed.Pen * UIScale.Pixel;
            }

            pen = placed.Character == '\n'
                ? new Vector2(0, placed.Pen.Y + Font.LineHeight)
                : placed.Pen + new Vector2(placed.Glyph.Advance, 0);
        }

        return pen * UIScale.Pixel;
    }

    /// <summary>The caret position nearest to a point, given from the text's top left.</summary>
    private int IndexAt(Vector2 point)
    {
        var line = Math.Clamp((int)(point.Y / LineHeight), 0, Layout.LineCount - 1);
        var top = line * Font.LineHeight;
        foreach (ref readonly var placed in Layout.Glyphs)
        {
            if (placed.Pen.Y > top)
            {
                return placed.Index - 1;
            }

            var middle = (placed.Pen.X + placed.Glyph.Advance / 2f) * UIScale.Pixel;
            if (placed.Pen.Y == top && (point.X < middle || placed.Character == '\n'))
            {
                return placed.Index;
            }
        }

        return Text.Length;
    }
}
