using Emberholt.Engine.Graphics;
using Emberholt.Engine.Input;
using Emberholt.Engine.Scenes;
using Emberholt.Engine.Services;

namespace Emberholt.Engine.UI;

/// <summary>A peer's user interface: its surfaces in drawing order, the pointer over them and the selection.</summary>
public sealed class UISystem
{
    private static readonly PeerLocal<UISystem> Instance = new(peer => new UISystem(peer));

    private readonly List<Surface> surfaces = [];
    private readonly Painter painter = new();
    private readonly List<Area> covers = [];
    private readonly PointerRouter pointer;
    private readonly KeyRouter keys;
    private readonly AppHost application;
    private readonly InputState input;
    private long raises;

    private UISystem(Peer peer)
    {
        application = peer.Application;
        pointer = new PointerRouter(this);
        keys = new KeyRouter(this);
        input = InputState.Of(peer);
        peer.Schedule(StepPhase.Input, HandleInput);
        Screen.Of(peer).Covering += Cover;
        Screen.Of(peer).Overlay += Draw;
    }

    public static UISystem Current => Instance.Value;

    public static UISystem Of(Peer peer) => Instance.Of(peer);

    /// <summary>Window pixels in one layout unit.</summary>
    public float Scale => UIScale.For(WindowSize);

    /// <summary>The screen's size in layout units.</summary>
    public Vector2 ScreenSize => UIScale.Snap(WindowSize / Scale);

    /// <summary>Whether the pointer was over a widget when this frame's input arrived.</summary>
    public bool IsPointerOverUI => pointer.Over is not null;

    /// <summary>In layout units.</summary>
    public Vector2 PointerPosition => pointer.Position;

    /// <summary>The control that has the keys. The pointer selects only text fields; Tab selects any control.</summary>
    public Control? Selected { get; private set; }

    /// <summary>Whether a text field has the keys.</summary>
    public bool IsTyping => Selected is TextField;

    /// <summary>
    /// Raised in the interface's turn of the frame when Enter went down and neither a control with the keys nor a button
    /// or a dialog took it. A text field that the listener selects gets the frame's typing: what was typed with the Enter
    /// that opens it goes into it, not to the game's keys.
    /// </summary>
    public UIEvent UnclaimedEnter { get; } = new();

    private Vector2 WindowSize => application.ScreenSize;

    /// <summary>Gives the keys to a control; none, or a hidden or disabled one, clears the selection.</summary>
    public void Select(Control? control)
    {
        var next = control is { IsShown: true, Interactable: true } ? control : null;
        var previous = Selected;
        if (next == previous)
        {
            return;
        }

        // The control that is left hears of it first, and its listeners may not undo the new selection.
        Selected = null;
        Handlers.Call(previous, 0, static (Control left, int _) => left.OnDeselected());
        Selected = next ?? Selected;
        next?.OnSelected();
    }

    /// <summary>Brings every widget's rectangle up to date. Only what changed is measured again.</summary>
    public void RebuildLayout()
    {
        foreach (var surface in surfaces)
        {
            surface.LayOut();
        }
    }

    /// <summary>The frontmost widget that stops the pointer at a point, in layout units.</summary>
    public Widget? HitTest(Vector2 point)
    {
        for (var i = surfaces.Count - 1; i >= 0; i--)
        {
            if (surfaces[i].HitTest(point) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>Every visible widget, from back to front.</summary>
    public IEnumerable<Widget> VisibleWidgets()
    {
        RebuildLayout();
        return surfaces.SelectMany(Tree);

        static IEnumerable<Widget> Tree(Widget root) => root.Items.SelectMany(Tree).Prepend(root);
    }

    internal void BringToFront(Surface surface)
    {
        surfaces.Remove(surface);
        var index = surfaces.Count;
        while (index > 0 && surfaces[index - 1].Order > surface.Order)
        {
            index--;
        }

        surfaces.Insert(index, surface);
        surface.RaisedAt = ++raises;
    }

    internal void Remove(Surface surface) => surfaces.Remove(surface);

    private void Draw(DrawList list)
    {
        RebuildLayout();
        painter.Begin(list, Scale);
        foreach (var surface in surfaces)
        {
            surface.DrawTree(painter);
        }
    }

    /// <summary>
    /// Adds the boxes that hide the world on the shown surfaces of one order, in layout units, but for those within
    /// <paramref name="except"/>: for what must keep out from under them, as a notice keeps off the HUD.
    /// </summary>
    public void CollectCovers(List<Area> boxes, int order, Widget? except = null)
    {
        foreach (var surface in surfaces)
        {
            if (surface.Order == order && surface.IsShown)
            {
                surface.CollectCovers(boxes, except);
            }
        }
    }

    private void Cover(DrawList list)
    {
        RebuildLayout();
        covers.Clear();
        foreach (var surface in surfaces)
        {
            if (surface.CoversLabels)
            {
                surface.CollectCovers(covers);
            }
        }

        var scale = Scale;
        foreach (var box in covers)
        {
            list.Cover(new Area(box.Min * scale, box.Size * scale));
        }
    }

    private void HandleInput()
    {
        RebuildLayout();
        pointer.Update(input, Scale);
        keys.Update(input);
    }
}
