namespace Emberholt.Engine.UI;

/// <summary>
/// A component that hears the pointer on its object's widget. An event goes to the nearest widget, from the one under
/// the pointer outwards, that has an enabled handler for it.
/// </summary>
public interface IPointerHandler;
