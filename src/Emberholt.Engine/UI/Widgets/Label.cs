using System.Runtime.CompilerServices;
using Emberholt.Engine.Graphics;

namespace Emberholt.Engine.UI;

/// <summary>A text. Setting the same text again costs nothing.</summary>
public sealed class Label : Widget
{
    /// <summary>The width that a long wrapping text asks for; it takes more when its container is wider anyway.</summary>
    private const float ReadableWidth = 360;

    private readonly TextLayout layout = new();

    public required Font Font { get; set => Change(ref field, value); }

    public string Text { get; set => Change(ref field, value ?? ""); } = "";

    /// <summary>None takes the <see cref="Widget.TextColor"/> of what the label lies on.</summary>
    public Rgba? Color
    {
        get => TextColor;
        set => TextColor = value;
    }

    /// <summary>Clear for no outline.</summary>
    public Rgba Outline { get; set; }

    public FontFace Face { get; set => Change(ref field, value); }

    public TextAlign Align { get; set => Change(ref field, value); }

    public TextFit Fit { get; set => Change(ref field, value); }

    /// <summary>Whether tags are markup. Switch it off for what a player wrote.</summary>
    public bool Rich { get; set => Change(ref field, value); } = true;

    /// <summary>Art pixels to one pixel of the font.</summary>
    public int Zoom { get; set => Change(ref field, value); } = 1;

    /// <summary>The glyphs as set in the label's present box.</summary>
    public TextLayout Layout => LayoutAt(Inner.Width);

    /// <summary>Where the text is drawn; it may be larger than the label.</summary>
    public Area TextRect
    {
        get
        {
            var size = Layout.Size * Unit;
            var spare = Inner.Size - size;
            var lead = new Vector2(spare.X * (int)Align / 2, Fit == TextFit.Wrap ? 0 : UIScale.SnapDown(spare.Y / 2));
            return new Area(UIScale.Snap(Inner.Min + lead), size);
        }
    }

    /// <summary>The box and the text with its outline, one pixel of the font round the letters.</summary>
    protected internal override Area DrawnBox
    {
        get
        {
            var text = Outline.A > 0 ? TextRect.Grow(Unit) : TextRect;
            return Area.Between(Vector2.Min(Rect.Min, text.Min), Vector2.Max(Rect.Max, text.Max));
        }
    }

    private float Unit => Zoom * UIScale.Pixel;

    /// <summary>Shows a formatted text, and allocates only when it differs: <c>label.Set($"{a} / {b}")</c>.</summary>
    public void Set(ref DefaultInterpolatedStringHandler text)
    {
        if (!text.Text.SequenceEqual(Text))
        {
            Text = text.ToString();
        }

        text.Clear();
    }

    /// <summary>Shows a number, and allocates only when it differs.</summary>
    public void Set(long number)
    {
        Span<char> digits = stackalloc char[20];
        number.TryFormat(digits, out var length);
        if (!digits[..length].SequenceEqual(Text))
        {
            Text = digits[..length].ToString();
        }
    }

    protected internal override bool Yields(Axis axis) => axis == Axis.X && Fit != TextFit.Whole && Width is null;

    protected override float MeasureWidth()
    {
        var width = LayoutAt(float.PositiveInfinity).Size.X * Unit;
        return Fit == TextFit.Whole ? width : Math.Min(width, ReadableWidth);
    }

    protected override float MeasureHeight(float width) => LayoutAt(width).Size.Y * Unit;

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        painter.Text(Layout, TextRect.Min, painter.TextColor, Outline, Zoom);
    }

    private TextLayout LayoutAt(float width)
    {
        layout.Set(Text, new TextOptions(Font)
        {
            Rich = Rich,
            Face = Face,
            Align = Align,
            MaxWidth = Fit == TextFit.Whole ? float.PositiveInfinity : width / Unit,
            MaxLines = Fit == TextFit.Ellipsis ? 1 : int.MaxValue,
        });
        return layout;
    }
}
