/*
 * Checks the geometry of each visible widget that UIDriver lists, and reports each faulty one by
 * its path. FaultOf compares rectangles in a fixed order (text in label, widget in container,
 * widget on screen) and stops at the first misfit, so a widget yields at most one fault.
 */
using Emberholt.Engine;
using Emberholt.Engine.UI;

namespace Emberholt.Testing;

/// <summary>Finds what would look broken in the visible interface.</summary>
public static class LayoutCheck
{
    /// <summary>Fails on any of <see cref="LayoutFaults"/>.</summary>
    public static void AssertLayout(this TestPeer peer)
    {
        if (peer.LayoutFaults() is { Count: > 0 } faults)
        {
            throw new InvalidOperationException("The layout is broken:\n" + string.Join("\n", faults));
        }
    }

    /// <summary>Texts that overflow their box, and widgets outside their container or the screen.</summary>
    public static List<string> LayoutFaults(this TestPeer peer) =>
    [
        .. from widget in peer.Widgets()
           let fault = FaultOf(widget)
           where fault is not null
           select $"{UIDriver.PathOf(widget)} {fault}",
    ];

    private static string? FaultOf(Widget widget)
    {
        // A widget without a container has nothing to be measured against.
        if (widget.Container is not { } container)
        {
            return null;
        }

        if (widget is Label { Text.Length: > 0 } label && !Holds(label.Rect, label.TextRect))
        {
            return $"is {label.Rect.Size}, but its text '{label.Text}' is {label.TextRect.Size}";
        }

        // A scroll view's content may run past it vertically, so the room borrows the widget's own
        // Y and height and only the width can fail. Elsewhere, a widget moved by an offset may
        // enter the container's padding.
        var room = container is ScrollView
            ? container.Inner with { Y = widget.Rect.Y, Height = widget.Rect.Height }
            : widget.Offset == Vector2.Zero ? container.Inner : container.Rect;
        if (!widget.Floats && container is not Surface && !Holds(room, widget.Rect))
        {
            return $"({widget.Rect.Size}) sticks out of its container ({room.Size})";
        }

        // Inside a scroll view, content may lie beyond the screen until it is scrolled to.
        var scrolls = container.Object.GetInParents<ScrollView>() is not null;
        return scrolls || Holds(widget.Surface!.Rect, widget.Rect)
            ? null
            : $"({widget.Rect.Size} at {widget.Rect.Min}) leaves the screen";
    }

    /// <summary>
    /// A point within an area is its own closest point, so testing two opposite corners covers the
    /// whole rectangle.
    /// </summary>
    private static bool Holds(Area outer, Area inner) =>
        outer.ClosestPoint(inner.Min) == inner.Min && outer.ClosestPoint(inner.Max) == inner.Max;
}
