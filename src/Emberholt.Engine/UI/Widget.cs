using Emberholt.Engine.Graphics;
using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.UI;

/// <summary>
/// A box of the user interface. A scene object has at most one widget, and the widgets of its active children lie
/// inside it. A plain widget is a container, with or without a background.
/// </summary>
public partial class Widget : Component
{
    private const float HalfSeen = 0.5f;

    private readonly List<Widget> children = [];
    private bool childrenChanged = true;
    private bool watchesChildren;

    /// <summary>Drawn over the whole box, nine-sliced when it has a border. A background stops the pointer.</summary>
    public Sprite? Background { get; set; }

    public Rgba BackgroundColor { get; set; } = Rgba.White;

    /// <summary>The colour of the texts inside that have none of their own; none passes on the container's.</summary>
    public Rgba? TextColor { get; set; }

    /// <summary>From 0 to 1, for this widget and everything in it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Cuts the children off at the padding, for the eye and for the pointer.</summary>
    public bool Clips { get; set; }

    /// <summary>The pointer passes through this widget and everything in it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>A window comes to the front when it is shown or pressed, and Tab goes through its controls.</summary>
    public bool IsWindow { get; set; }

    /// <summary>Keys do not reach what lies behind this widget.</summary>
    public bool IsModal { get; set; }

    /// <summary>
    /// Hides nothing of the world's labels for the moment, as a window that is being dragged: labels that kept clear of
    /// it would jump from side to side after it. They move once it lies still again.
    /// </summary>
    public bool LetsLabelsThrough { get; set; }

    /// <summary>The object's own active flag. A hidden widget takes no room.</summary>
    public bool Visible
    {
        get => Object.Active;
        set => Object.Active = value;
    }

    /// <summary>Whether this widget and all that it lies in are visible, in a scene.</summary>
    public bool IsShown => Object.IsActiveInScene;

    /// <summary>The widget that this one lay in at the last layout.</summary>
    public Widget? Container { get; private set; }

    /// <summary>The visible widgets inside at the last layout, back to front.</summary>
    public IReadOnlyList<Widget> Items => children;

    public Surface? Surface => this as Surface ?? Object.GetInParents<Surface>();

    protected virtual bool StopsPointer => Background is not null;

    /// <summary>Whether the world cannot be seen through the box: what it draws over the whole of it hides what lies behind.</summary>
    protected virtual bool IsOpaque => Background is not null && BackgroundColor.A == 255;

    public static implicit operator SceneObject(Widget widget) => widget.Object;

    /// <summary>Puts a widget on a new dormant object of its own.</summary>
    public static T Create<T>(T widget, params ReadOnlySpan<SceneObject> children)
        where T : Widget
    {
        new SceneObject(typeof(T).Name).Add(widget);
        widget.Append(children);
        return widget;
    }

    public void Append(params ReadOnlySpan<SceneObject> items)
    {
        foreach (var item in items)
        {
            Object.AddChild(item);
        }
    }

    /// <summary>Whether this is <paramref name="other"/> or lies somewhere inside it.</summary>
    public bool IsWithin(Widget other) => this == other || Container?.IsWithin(other) == true;

    protected internal override void OnEnabled()
    {
        if (IsWindow)
        {
            Surface?.BringToFront();
        }

        if (IsModal)
        {
            UISystem.Of(Peer).Select(null);
        }
    }

    /// <summary>Draws the widget itself, below its children.</summary>
    protected virtual void Draw(Painter painter) => painter.Sprite(Background, Rect, BackgroundColor);

    protected virtual void DrawChildren(Painter painter)
    {
        foreach (var child in children)
        {
            child.DrawTree(painter);
        }
    }

    internal void DrawTree(Painter painter)
    {
        if (Opacity <= 0)
        {
            return;
        }

        using var styled = painter.Styled(Opacity, TextColor);
        if (painter.Shows(Rect))
        {
            Draw(painter);
        }

        using var clipped = Clips ? painter.Clipped(Inner) : default;
        DrawChildren(painter);
    }

    /// <summary>Adds the boxes of this tree that hide the world, in layout units, but for those of <paramref name="except"/>.</summary>
    internal void CollectCovers(List<Area> boxes, Widget? except = null, float opacity = 1)
    {
        // Half faded, as the quiet chat is, the world shows through.
        opacity *= Opacity;
        if (opacity < HalfSeen || LetsLabelsThrough || this == except)
        {
            return;
        }

        if (IsOpaque)
        {
            // What stands out over the edge, such as the letter on a button's corner, belongs to the box.
            boxes.Add(OuterBox(Rect));
            return;
        }

        foreach (var child in children)
        {
            child.CollectCovers(boxes, except, opacity);
        }
    }

    /// <summary>The box round this widget's and everything inside it that stands out of it.</summary>
    private Area OuterBox(Area box)
    {
        // What a clipping box cuts off is not drawn.
        if (Clips)
        {
            return box;
        }

        foreach (var child in children)
        {
            if (child.Opacity > 0)
            {
                var drawn = child.DrawnBox;
                box = child.OuterBox(Area.Between(Vector2.Min(box.Min, drawn.Min), Vector2.Max(box.Max, drawn.Max)));
            }
        }

        return box;
    }

    /// <summary>Where the widget itself draws, in layout units: its box, and what stands out of it, such as a text's outline.</summary>
    protected internal virtual Area DrawnBox => Rect;

    internal Widget? HitTest(Vector2 point)
    {
        if (IgnoresPointer)
        {
            return null;
        }

        if (!Clips || Inner.Contains(point))
        {
            for (var i = children.Count - 1; i >= 0; i--)
            {
                if (children[i].HitTest(point) is { } hit)
                {
                    return hit;
                }
            }
        }

        return Rect.Contains(point) && (StopsPointer || Handlers.Has<IPointerHandler>(this)) ? this : null;
    }

    /// <summary>Notices children that were added, removed, moved, shown or hidden since the last layout.</summary>
    private protected void FollowObjectTree()
    {
        if (arranged)
        {
            return;
        }

        if (childrenChanged)
        {
            CollectChildren();
        }

        foreach (var child in children)
        {
            child.FollowObjectTree();
        }
    }

    private void CollectChildren()
    {
        if (!watchesChildren)
        {
            watchesChildren = true;
            Object.ChildrenChanged += NoteChildrenChanged;
        }

        childrenChanged = false;
        children.Clear();
        var objects = Object.Children;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].Active && objects[i].Get<Widget>() is { } child and not UI.Surface)
            {
                child.Container = this;
                children.Add(child);
            }
        }
    }

    private void NoteChildrenChanged()
    {
        childrenChanged = true;
        Invalidate();
    }
}
