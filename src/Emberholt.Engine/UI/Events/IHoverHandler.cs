namespace Emberholt.Engine.UI;

/// <summary>Hears the pointer come and go, over the widget or anything in it.</summary>
public interface IHoverHandler : IPointerHandler
{
    void OnPointerEnter();

    void OnPointerExit();
}
