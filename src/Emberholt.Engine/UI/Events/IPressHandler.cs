namespace Emberholt.Engine.UI;

/// <summary>Hears a button go down on the widget, and up again wherever the pointer then is.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}
