namespace Emberholt.Engine.UI;

/// <summary>Hears a drag that began on the widget. A widget hidden in mid-drag hears no more of it.</summary>
public interface IDragHandler : IPointerHandler
{
    /// <summary>A refused drag leaves the press a click, however far the pointer strays in between.</summary>
    bool AcceptsDrag(PointerEvent pointer);

    void OnBeginDrag(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer)
    {
    }
}
