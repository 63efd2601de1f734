namespace Emberholt.Engine.UI;

/// <summary>Hears a press and release on the widget with no drag between them.</summary>
public interface IClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEvent pointer);
}
