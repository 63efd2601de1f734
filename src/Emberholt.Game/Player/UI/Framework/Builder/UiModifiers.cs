namespace Emberholt.Game.Players;

/// <summary>Adjustments to a widget that is being built. Each returns the widget, so that they chain.</summary>
public static partial class UiModifiers
{
    /// <summary>Hands the widget to a variable in the middle of a layout.</summary>
    public static T Out<T>(this T widget, out T reference)
        where T : Widget => reference = widget;

    /// <summary>Adds a component beside the widget.</summary>
    public static T With<T>(this T widget, Component component)
        where T : Widget
    {
        widget.Object.Add(component);
        return widget;
    }

    /// <summary>Adds a component beside the widget and returns the component.</summary>
    public static T As<T>(this Widget widget, T component)
        where T : Component => widget.Object.Add(component);

    public static T Named<T>(this T widget, string name)
        where T : Widget
    {
        widget.Object.Name = name;
        return widget;
    }

    public static T Hidden<T>(this T widget)
        where T : Widget
    {
        widget.Visible = false;
        return widget;
    }

    public static T Wide<T>(this T widget, float width)
        where T : Widget
    {
        widget.Width = width;
        widget.MinSize = widget.MinSize with { X = 0 };
        return widget;
    }

    public static T Tall<T>(this T widget, float height)
        where T : Widget
    {
        widget.Height = height;
        widget.MinSize = widget.MinSize with { Y = 0 };
        return widget;
    }

    public static T Sized<T>(this T widget, float width, float? height = null)
        where T : Widget => widget.Wide(width).Tall(height ?? width);

    public static T AtLeast<T>(this T widget, float width, float height = 0)
        where T : Widget
    {
        widget.MinSize = new Vector2(width, height);
        return widget;
    }

    /// <summary>Takes a share of the room left over in its row or column.</summary>
    public static T Grows<T>(this T widget, float share = 1)
        where T : Widget
    {
        widget.Grow = share;
        return widget;
    }

    public static T Padded<T>(this T widget, float horizontal, float? vertical = null)
        where T : Widget
    {
        widget.Padding = new Insets(horizontal, vertical ?? horizontal);
        return widget;
    }

    public static T Spaced<T>(this T widget, float gap)
        where T : Widget
    {
        widget.Gap = gap;
        return widget;
    }

    /// <summary>Where the children of a row or column stand when they leave room over.</summary>
    public static T Justified<T>(this T widget, Align align)
        where T : Widget
    {
        widget.Justify = align;
        return widget;
    }

    /// <summary>Anchors the widget, and moves it inwards from the edges that it holds to (else right and down).</summary>
    public static T At<T>(this T widget, Anchor anchor, float x = 0, float y = 0)
        where T : Widget
    {
        widget.Anchor = anchor;
        widget.Offset = new Vector2(anchor.X == Align.End ? -x : x, anchor.Y == Align.End ? -y : y);
        return widget;
    }

    /// <summary>Like <see cref="At"/>, but over its container and taking no room: a badge, an amount.</summary>
    public static T Floating<T>(this T widget, Anchor anchor, float x = 0, float y = 0)
        where T : Widget
    {
        widget.At(anchor, x, y).Floats = true;
        return widget;
    }

    /// <summary>Puts a frame of the theme behind it, with the colour of the texts on that frame.</summary>
    public static T Backed<T>(this T widget, string frame, Rgba textColor)
        where T : Widget
    {
        widget.Background = Theme.Frame(frame);
        widget.TextColor = textColor;
        return widget;
    }

    /// <summary>Lets the pointer through to what lies behind.</summary>
    public static T Untouchable<T>(this T widget)
        where T : Widget
    {
        widget.IgnoresPointer = true;
        return widget;
    }

    public static T Tip<T>(this T widget, string text)
        where T : Widget => widget.With(new UIShowToolTip { text = text });

    /// <summary>Adds a tooltip whose text is written later.</summary>
    public static T Tip<T>(this T widget, out UIShowToolTip tooltip)
        where T : Widget => widget.With(tooltip = new UIShowToolTip());

    /// <summary>Makes the widget a slot of a kind for drag and drop.</summary>
    public static T DragSlot<T>(this T widget, string kind, Image image, out UIDragAndDropable slot)
        where T : Widget
    {
        widget.Object.Tag = kind;
        slot = widget.As(new UIDragAndDropable { image = image });
        return widget;
    }
}
