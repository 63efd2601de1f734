namespace Emberholt.Engine.Graphics;

/// <summary>Something that cameras see while it runs.</summary>
public abstract class Drawable(string sortingLayer) : Sortable(sortingLayer)
{
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>The nearest group above it when it was last enabled.</summary>
    internal DrawGroup? Group { get; private set; }

    internal int Serial { get; private set; }
    internal int StageIndex { get; set; }

    /// <summary>How far from its position it may draw, in world units at scale 1; 0 when it shows nothing.</summary>
    internal abstract float Reach { get; }

    internal abstract void Draw(DrawList list, in Viewport view, Vector2 position);

    /// <summary>
    /// Before the overlay is drawn, what stays where it is there takes its place, so that the labels that move keep clear
    /// of it. The owner is what it hangs over.
    /// </summary>
    internal virtual void Occupy(DrawList list, in Viewport view, Vector2 position)
    {
    }

    private protected Vector2 OwnerOnScreen(in Viewport view, Vector2 position) =>
        view.ToScreen(Object.Parent?.Position ?? position);

    protected internal override void OnCreate() => Serial = Stage.Current.NextSerial();

    protected internal override void OnEnabled()
    {
        Group = Object.GetInParents<DrawGroup>();
        Stage.Of(Peer).Add(this);
    }

    protected internal override void OnDisabled() => Stage.Of(Peer).Remove(this);
}
