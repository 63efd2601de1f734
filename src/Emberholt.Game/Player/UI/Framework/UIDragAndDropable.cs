namespace Emberholt.Game.Players;

/// <summary>
/// A slot that can be dragged onto other slots or out into the world. Its object's name is its index and its tag is
/// its kind; a drop becomes a message to the local player that is named after the kinds.
/// </summary>
public sealed class UIDragAndDropable : Component, IDragHandler, IDropHandler
{
    private static readonly PeerLocal<SceneObject?> Dragee = new();

    public PointerButton button = PointerButton.Left;
    public Template drageePrefab = Ui.DragImageTemplate;
    public bool dragable = true;
    public bool dropable = true;
    public bool draggedToSlot;

    private bool dragging;

    /// <summary>The image that follows the pointer.</summary>
    public static SceneObject? currentlyDragged => Dragee.Value.OrNone();

    /// <summary>The slot's picture, which the drag image copies.</summary>
    public required Image image { get; init; }

    /// <summary>The object's name as a number; 0 when it is not one. Setting the same index allocates nothing.</summary>
    public int Index
    {
        get => Object.Name.ToInt();
        set
        {
            if (!int.TryParse(Object.Name, out var index) || index != value)
            {
                Object.Name = value.ToString();
            }
        }
    }

    private static SceneObject? Receiver => Player.localPlayer?.Object;

    bool IDragHandler.AcceptsDrag(PointerEvent pointer) => dragable && pointer.Button == button;

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        Dragee.Value = drageePrefab.Instantiate(Object.Root);
        Dragee.Value.GetInChildren<Image>()!.Sprite = image.Sprite;
        SetDragging(true);
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (dragable && currentlyDragged?.GetInChildren<Image>() is { } dragee)
        {
            dragee.RebuildLayout();
            dragee.MoveTo(pointer.Position - dragee.Rect.Size / 2);
        }
    }

    void IDropHandler.OnDrop(PointerEvent pointer)
    {
        if (!dropable || pointer.Button != button
            || pointer.Dragged?.Get<UIDragAndDropable>() is not { dragable: true } source)
        {
            return;
        }

        source.draggedToSlot = true;
        if (source != this)
        {
            Receiver?.Send($"OnDragAndDrop_{source.Object.Tag}_{Object.Tag}", new[] { source.Index, Index });
        }
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        if (dragable && !draggedToSlot && pointer.Over is null)
        {
            Receiver?.Send($"OnDragAndClear_{Object.Tag}", Index);
        }

        EndDrag();
    }

    // Destruction disables a slot first.
    protected override void OnDisabled() => EndDrag();

    private void EndDrag()
    {
        currentlyDragged?.Destroy();
        Dragee.Value = null;
        draggedToSlot = false;
        if (dragging)
        {
            SetDragging(false);
        }
    }

    private void SetDragging(bool value)
    {
        dragging = value;
        Get<Button>()?.Interactable = !value;
    }
}
