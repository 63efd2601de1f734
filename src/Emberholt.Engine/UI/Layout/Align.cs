namespace Emberholt.Engine.UI;

/// <summary>Where something stands along one axis of the room that it is given.</summary>
public enum Align
{
    /// <summary>Whatever suits the parent's <see cref="Flow"/>.</summary>
    Auto,
    Start,
    Center,
    End,
    Stretch,
}
