namespace Emberholt.Engine.UI;

/// <summary>Hears a drag end over the widget, before the dragged widget does.</summary>
public interface IDropHandler : IPointerHandler
{
    void OnDrop(PointerEvent pointer);
}
