namespace Emberholt.Game.Players;

/// <summary>The panel of a window, as <see cref="Ui.Window"/> builds it.</summary>
public sealed class WindowFrame : Widget
{
    private static readonly PeerLocal<List<WindowFrame>> Open = new(_ => []);

    public required Label Title { get; init; }

    public required Button CloseButton { get; init; }

    public required UIWindow TitleBar { get; init; }

    /// <summary>The player closes the window, with its cross, Escape or a button that closes it.</summary>
    public UIEvent Closing { get; } = new();

    /// <summary>
    /// Adds the parts of the open windows by which a player works them, their title bars, close buttons and tabs, in
    /// layout units: a notice never lies over them.
    /// </summary>
    public static void CollectHeads(List<Area> heads)
    {
        foreach (var window in Open.Value)
        {
            if (window.IsShown)
            {
                heads.Add(window.Head);
            }
        }

        Tabs.CollectShown(heads);
    }

    /// <summary>The whole window with the title that stands out above it, in layout units.</summary>
    public Area Bounds => Around(Rect, Head);

    /// <summary>The open window that came to the front last, which the player works in; none while none is open.</summary>
    public static WindowFrame? Frontmost
    {
        get
        {
            WindowFrame? front = null;
            foreach (var window in Open.Value)
            {
                if (window.IsShown && (front is null || IsBehind(front, window)))
                {
                    front = window;
                }
            }

            return front;
        }
    }

    private Area Head => Around(TitleBar.Object.Require<Widget>().Rect, CloseButton.Rect);

    private static Area Around(Area a, Area b) => Area.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private static bool IsBehind(WindowFrame window, WindowFrame other) =>
        (window.Surface, other.Surface) is ({ } a, { } b) && (a.Order, a.RaisedAt).CompareTo((b.Order, b.RaisedAt)) < 0;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Open.Value.Add(this);

        // A drag that the window's closing cut short left it letting the world's labels through.
        LetsLabelsThrough = false;

        // The button that opened this window would otherwise keep Tab and Enter to its own.
        if (UISystem.Of(Peer).Selected is Button opener)
        {
            opener.Deselect();
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Open.Of(Peer).Remove(this);
    }

    /// <summary>Sent by name from the title bar.</summary>
    private void OnWindowClose() => Closing.Invoke();
}
