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

    /// <summary>Above the widget, or else below it, or else beside it.</summary>
    private Vector2 PlaceFor(Vector2 size)
    {
        var around = Object.Require<Widget>().Rect.Grow(Distance);
        var last = UISystem.Current.ScreenSize - size;
        var corner = around.Center - size / 2;
        if (around.Y >= size.Y || around.Max.Y <= last.Y)
        {
            corner.Y = around.Y >= size.Y ? around.Y - size.Y : around.Max.Y;
        }
        else
        {
            corner.X = around.Max.X <= last.X ? around.Max.X : around.X - size.X;
        }

        return Vector2.Max(Vector2.Zero, Vector2.Min(corner, last));
    }
}
