using Emberholt.Engine.Graphics;
using Emberholt.Engine.Input;

namespace Emberholt.Engine.UI;

/// <summary>
/// A box whose content scrolls up and down, by the wheel or by the bar on its right. The bar's room is always kept,
/// so that the content does not jump when it outgrows the box.
/// </summary>
public sealed class ScrollView : Widget, IWheelHandler, IPressHandler, IDragHandler
{
    private const float BarWidth = 12;
    private const float BarRoom = BarWidth + 4;
    private const float ShortestThumb = 24;
    private const float WheelStep = 48;

    private float position;
    private float contentHeight;

    /// <summary>Where the pointer holds the thumb, from the thumb's top.</summary>
    private float? grip;

    public ScrollView() => Clips = true;

    public required Sprite Track { get; init; }

    public required Sprite Thumb { get; init; }

    /// <summary>How far the content has moved up, in layout units.</summary>
    public float Scroll
    {
        get => position;
        set => Change(ref position, Math.Max(0, value));
    }

    /// <summary>The largest <see cref="Scroll"/> at the last layout.</summary>
    public float Range => Math.Max(0, contentHeight - Inner.Height);

    private Area Bar => new(Inner.X + Inner.Width - BarWidth, Inner.Y, BarWidth, Inner.Height);

    private float ThumbHeight => UIScale.Snap(Math.Max(ShortestThumb, Inner.Height * Inner.Height / contentHeight));

    private float ThumbTravel => Math.Max(1, Inner.Height - ThumbHeight);

    private float ThumbTop => Inner.Y + UIScale.Snap(ThumbTravel * Math.Min(1, position / Range));

    public void ScrollToTop() => Scroll = 0;

    /// <summary>Scrolls to the end of the content as it will be at the next layout, even while hidden.</summary>
    public void ScrollToBottom() => Scroll = float.MaxValue;

    /// <summary>Scrolls just far enough to show a widget inside.</summary>
    public void Reveal(Widget widget)
    {
        RebuildLayout();
        var top = widget.Rect.Y - Inner.Y + UIScale.Snap(position);
        Scroll = Math.Min(top, Math.Max(position, top + widget.Rect.Height - Inner.Height));
    }

    void IWheelHandler.OnWheel(float steps) => Scroll -= steps * WheelStep;

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        if (Range > 0 && pointer.Button == PointerButton.Left && Bar.Contains(pointer.Position))
        {
            var onThumb = pointer.Position.Y - ThumbTop;
            grip = onThumb >= 0 && onThumb <= ThumbHeight ? onThumb : ThumbHeight / 2;
            ((IDragHandler)this).OnDrag(pointer);
        }
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer) => grip = null;

    bool IDragHandler.AcceptsDrag(PointerEvent pointer) => grip is not null;

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (grip is { } held && Range > 0)
        {
            Scroll = (pointer.Position.Y - held - Inner.Y) / ThumbTravel * Range;
        }
    }

    protected internal override bool Yields(Axis axis) => axis == Axis.Y || base.Yields(axis);

    protected override float MeasureWidth() => base.MeasureWidth() + BarRoom;

    protected override float MeasureHeight(float width) => base.MeasureHeight(width - BarRoom);

    protected override void ArrangeContent()
    {
        contentHeight = MeasureHeight(Inner.Width);
        position = Math.Min(position, Range);
        var height = Math.Max(contentHeight, Inner.Height);
        BoxLayout.Arrange(this, new Area(Inner.X, Inner.Y - UIScale.Snap(position), Inner.Width - BarRoom, height));
    }

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        if (Range > 0)
        {
            painter.Sprite(Track, Bar, Rgba.White);
            painter.Sprite(Thumb, new Area(Bar.X, ThumbTop, BarWidth, ThumbHeight), Rgba.White);
        }
    }
}
