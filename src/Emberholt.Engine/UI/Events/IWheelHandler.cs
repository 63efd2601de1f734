namespace Emberholt.Engine.UI;

/// <summary>Hears the mouse wheel; positive steps are away from the player.</summary>
public interface IWheelHandler : IPointerHandler
{
    void OnWheel(float steps);
}
