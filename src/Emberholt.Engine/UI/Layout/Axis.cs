namespace Emberholt.Engine.UI;

/// <summary>One of the screen's two directions; its value indexes a vector.</summary>
public enum Axis
{
    X,
    Y,
}
