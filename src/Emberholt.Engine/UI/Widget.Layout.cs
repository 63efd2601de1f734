namespace Emberholt.Engine.UI;

// Layout goes in two steps: a widget says what width it would like, then what height it needs at the width it got.
// Both answers are kept until something inside changes.
public partial class Widget
{
    private float? preferredWidth;
    private float? heightMeasuredAt;
    private float measuredHeight;
    private bool arranged;

    public Flow Flow { get; set => Change(ref field, value); }

    /// <summary>The room between children.</summary>
    public float Gap { get; set => Change(ref field, value); }

    /// <summary>The number of cells in a line of a grid.</summary>
    public int Columns { get; set => Change(ref field, Math.Max(1, value)); } = 1;

    /// <summary>Where the children of a row or column stand when they leave room over.</summary>
    public Align Justify { get; set => Change(ref field, value); }

    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>A fixed width; without one the widget fits its content or stretches.</summary>
    public float? Width { get; set => Change(ref field, value); }

    /// <summary>A fixed height; without one the widget fits its content or stretches.</summary>
    public float? Height { get; set => Change(ref field, value); }

    public Vector2 MinSize { get; set => Change(ref field, value); }

    public Vector2 MaxSize { get; set => Change(ref field, value); } = new(float.PositiveInfinity);

    /// <summary>This widget's share of the room left over in its row or column.</summary>
    public float Grow { get; set => Change(ref field, value); }

    public Anchor Anchor { get; set => Change(ref field, value); }

    /// <summary>A shift from where layout puts the widget, which moves nothing else.</summary>
    public Vector2 Offset { get; set => Change(ref field, value); }

    /// <summary>A floating widget takes no room: it is anchored to its container's outer edge.</summary>
    public bool Floats { get; set => Change(ref field, value); }

    /// <summary>The box on the screen at the last layout, in layout units.</summary>
    public Area Rect { get; private set; }

    /// <summary><see cref="Rect"/> without the padding.</summary>
    public Area Inner => new(
        Rect.X + Padding.Left,
        Rect.Y + Padding.Top,
        Math.Max(0, Rect.Width - Padding.Horizontal),
        Math.Max(0, Rect.Height - Padding.Vertical));

    /// <summary>Whether a row or column that is short of room may squeeze this widget along the axis.</summary>
    protected internal virtual bool Yields(Axis axis) => Grow > 0 || (axis == Axis.X && Width is null && AnyYields());

    internal float PreferredWidth => preferredWidth ??= Limit(Width ?? MeasureWidth() + Padding.Horizontal, Axis.X);

    /// <summary>Brings <see cref="Rect"/> up to date now; otherwise that happens before input and drawing.</summary>
    public void RebuildLayout() => Surface?.LayOut();

    /// <summary>Changes <see cref="Offset"/> so that the top left corner lies at a point of the screen.</summary>
    public void MoveTo(Vector2 topLeft)
    {
        RebuildLayout();
        Offset = UIScale.Snap(Offset) + topLeft - Rect.Min;
        RebuildLayout();
    }

    internal float HeightAt(float width)
    {
        if (heightMeasuredAt != width)
        {
            measuredHeight = Limit(Height ?? MeasureHeight(width - Padding.Horizontal) + Padding.Vertical, Axis.Y);
            heightMeasuredAt = width;
        }

        return measuredHeight;
    }

    internal float Limit(float size, Axis axis) =>
        UIScale.SnapUp(Math.Max(MinSize[(int)axis], Math.Min(size, MaxSize[(int)axis])));

    protected internal void Arrange(Area place)
    {
        var corner = UIScale.Snap(place.Min) + UIScale.Snap(Offset);
        var rect = new Area(corner.X, corner.Y, place.Width, place.Height);
        if (arranged && rect == Rect)
        {
            return;
        }

        Rect = rect;
        arranged = true;
        ArrangeContent();
    }

    /// <summary>The width that the content would like, without padding.</summary>
    protected virtual float MeasureWidth() => BoxLayout.MeasureWidth(this);

    /// <summary>The height that the content needs at a width, both without padding.</summary>
    protected virtual float MeasureHeight(float width) => BoxLayout.MeasureHeight(this, width);

    protected virtual void ArrangeContent() => BoxLayout.Arrange(this, Inner);

    /// <summary>Sets a value that layout depends on.</summary>
    protected bool Change<T>(ref T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
        {
            return false;
        }

        current = value;
        Invalidate();
        return true;
    }

    protected void Invalidate()
    {
        for (var widget = this; widget is not null; widget = widget.Container)
        {
            widget.preferredWidth = null;
            widget.heightMeasuredAt = null;
            widget.arranged = false;
        }
    }

    private bool AnyYields() => children.Exists(static child => !child.Floats && child.Yields(Axis.X));
}
