using Emberholt.Engine.Input;

namespace Emberholt.Engine.UI;

/// <summary>What the pointer did, in layout units.</summary>
/// <param name="Delta">The movement since the last event of this drag, or since the press.</param>
/// <param name="Over">The widget under the pointer; none over the world.</param>
/// <param name="Dragged">The widget whose drag this event belongs to.</param>
public readonly record struct PointerEvent(
    Vector2 Position,
    Vector2 Delta,
    PointerButton Button,
    Widget? Over,
    Widget? Dragged);
