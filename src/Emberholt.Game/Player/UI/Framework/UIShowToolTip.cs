namespace Emberholt.Game.Players;

/// <summary>Shows a text beside its widget once the pointer has rested there.</summary>
public sealed class UIShowToolTip : Component, IHoverHandler
{
    private const float HoverDelay = 0.5f;
    private const float Distance = 6;

    public Template tooltipPrefab = Ui.TooltipTemplate;

    /// <summary>Rich text. It may be rewritten every frame; while it is empty nothing is drawn.</summary>
    public string text = "";

    private Label? label;
    private long createdInFrame;

    public SceneObject? current { get => field.OrNone(); private set; }

    public bool IsVisible() => current is not null;

    public void ShowToolTip(float delay)
    {
        CancelRoutines();
        After(delay, Create);
    }

    public void DestroyToolTip()
    {
        CancelRoutines();
        current?.Destroy();
        current = null;
    }

    void IHoverHandler.OnPointerEnter()
    {
        if (UIDragAndDropable.currentlyDragged is null)
        {
            ShowToolTip(HoverDelay);
        }
    }

    void IHoverHandler.OnPointerExit() => DestroyToolTip();

    protected override void OnLateFrame()
    {
        if (current is not { } tooltip || label is null)
        {
            return;
        }

        label.Text = text;
        var box = tooltip.Children[0].Require<Widget>();

        // Windows write the text only once the tooltip exists, so in its first frame the text may be stale.
        box.Opacity = label.Text.Length > 0 && Clock.Frame > createdInFrame ? 1 : 0;
        box.RebuildLayout();
        box.MoveTo(PlaceFor(box.Rect.Size));
    }

    // Destruction disables an element first.
    protected override void OnDisabled() => DestroyToolTip();

    private void Create()
    {
        DestroyToolTip();
        current = tooltipPrefab.Instantiate(Object.Root);
        label = current.GetInChildren<Label>();
        createdInFrame = Clock.Frame;
    }

    /// <summary>
    /// Above the widget, or else below it, or else beside it: the first of these that the screen has room for and that
    /// leaves the title and the close button of the widget's window in sight. Without such a place, the first that fits.
    /// </summary>
    private Vector2 PlaceFor(Vector2 size)
    {
        var around = Object.Require<Widget>().Rect.Grow(Distance);
        var screen = UISystem.Current.ScreenSize;
        var last = screen - size;
        var middle = around.Center - size / 2;
        var title = Object.GetInParents<WindowFrame>()?.TitleBar.Get<Widget>()?.Rect;
        Vector2? fitting = null;
        for (var side = 0; side < 4; side++)
        {
            var corner = side switch
            {
                0 => middle with { Y = around.Y - size.Y },
                1 => middle with { Y = around.Max.Y },
                2 => middle with { X = around.Max.X },
                _ => middle with { X = around.X - size.X },
            };
            var fits = side < 2 ? corner.Y >= 0 && corner.Y <= last.Y : corner.X >= 0 && corner.X <= last.X;
            if (!fits)
            {
                continue;
            }

            corner = Vector2.Clamp(corner, Vector2.Zero, Vector2.Max(Vector2.Zero, last));
            if (title is not { } bar || !bar.Overlaps(new Area(corner, size)))
            {
                return corner;
            }

            fitting ??= corner;
        }

        return fitting ?? Vector2.Max(Vector2.Zero, Vector2.Min(middle, last));
    }
}
