/*
 * Tracks one button press at a time and derives pointer events from it. Each Update finds the
 * widget under the pointer, settles hover and wheel, carries on the held press, and only then
 * looks for a new one. A press starts in BeginPress, may become a drag in TryBeginDrag, and
 * finishes in EndPress as a drop or a click, or is dropped early when the dragged widget is
 * hidden. Event reads the press field, so the field must stay set until the last event of that
 * press is sent.
 */
using Emberholt.Engine.Input;

namespace Emberholt.Engine.UI;

/// <summary>Turns each frame's pointer state into hover, press, click, drag and drop events.</summary>
internal sealed class PointerRouter(UISystem system)
{
    /// <summary>How far a press may stray and still be a click, in layout units.</summary>
    private const float DragThreshold = 6;

    private static readonly PointerButton[] Buttons = [PointerButton.Left, PointerButton.Right, PointerButton.Middle];

    private readonly List<Widget> hovered = [];
    private Press? press;

    public Vector2 Position { get; private set; }

    public Widget? Over { get; private set; }

    public void Update(InputState input, float scale)
    {
        Position = input.Pointer / scale;
        Over = system.HitTest(Position);
        UpdateHover();
        if (input.Wheel != 0)
        {
            var scrolled = Handlers.Nearest<IWheelHandler>(Over);
            Handlers.Call(scrolled, input.Wheel, static (IWheelHandler handler, float steps) => handler.OnWheel(steps));
        }

        // If a press was held when the frame began, a release in this frame is taken as its end. A
        // new press then stays open, and the next ContinuePress ends it if the button is no longer
        // down.
        var releaseIsSpent = press is not null;
        ContinuePress(input);
        foreach (var button in Buttons)
        {
            if (press is null && input.WasPressed(button))
            {
                BeginPress(button);
                // A press and release within one frame still make a full click, although the
                // button is never seen held.
                if (input.WasReleased(button) && !releaseIsSpent)
                {
                    EndPress();
                }
            }
        }
    }

    private void UpdateHover()
    {
        // Walks backwards because entries are removed on the way. With nothing under the pointer,
        // all hovered widgets hear an exit.
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            var widget = hovered[i];
            if (Over?.IsWithin(widget) != true)
            {
                hovered.RemoveAt(i);
                Handlers.Call(widget, 0, static (IHoverHandler handler, int _) => handler.OnPointerExit());
            }
        }

        for (var widget = Over; widget is not null; widget = widget.Container)
        {
            if (!hovered.Contains(widget))
            {
                hovered.Add(widget);
                Handlers.Call(widget, 0, static (IHoverHandler handler, int _) => handler.OnPointerEnter());
            }
        }
    }

    private void BeginPress(PointerButton button)
    {
        // Reported starts at the press point, from which both the drag threshold and the first
        // Delta are measured.
        press = new Press(button, Over) { Reported = Position };
        // A press outside a text field passes null and so clears the selection.
        system.Select(Handlers.Nearest<TextField>(Over) as TextField);
        for (var widget = Over; widget is not null; widget = widget.Container)
        {
            if (widget.IsWindow)
            {
                widget.Surface?.BringToFront();
            }
        }

        Send<IPressHandler>(press.Holder, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    private void ContinuePress(InputState input)
    {
        if (press is null)
        {
            return;
        }

        // Tried before the release check, so a press that strays far and ends in the same frame is
        // a drag, not a click.
        if (press.Dragged is null)
        {
            TryBeginDrag(press);
        }

        // The holder still hears its button come up, but no drop or end of drag follows.
        if (press.Dragged is { IsShown: false })
        {
            Send<IPressHandler>(press.Holder, static (handler, pointer) => handler.OnPointerUp(pointer));
            press = null;
            return;
        }

        if (press.Dragged is not null && press.Reported != Position)
        {
            SendDrag(press, static (handler, pointer) => handler.OnDrag(pointer));
        }

        // WasReleased catches a release followed by a new press in one frame; IsDown catches a
        // button that is up without a release in this frame.
        if (input.WasReleased(press.Button) || !input.IsDown(press.Button))
        {
            EndPress();
        }
    }

    private void TryBeginDrag(Press held)
    {
        // Reported does not move before a drag begins, so this is the distance from the press
        // point: 5 units is still a click, 6 may drag. AcceptsDrag is asked last, and again each
        // frame until it agrees.
        if (Vector2.Distance(held.Reported, Position) < DragThreshold
            || Handlers.Nearest<IDragHandler>(held.Origin) is not { IsShown: true } source
            || Handlers.First<IDragHandler>(source)?.AcceptsDrag(Event) != true)
        {
            return;
        }

        // A button on a title bar is pressed, not dragged along with its window.
        if (held.Holder is { } holder && holder != source && holder.IsWithin(source))
        {
            return;
        }

        held.Dragged = source;
        // OnBeginDrag gets the whole movement since the press. SendDrag then advances Reported, so
        // the OnDrag right after it has a zero Delta.
        SendDrag(held, static (handler, pointer) => handler.OnBeginDrag(pointer));
        SendDrag(held, static (handler, pointer) => handler.OnDrag(pointer));
    }

    private void EndPress()
    {
        var ended = press!;
        Send<IPressHandler>(ended.Holder, static (handler, pointer) => handler.OnPointerUp(pointer));
        if (ended.Dragged is not null)
        {
            var target = Handlers.Nearest<IDropHandler>(Over);
            Send<IDropHandler>(target, static (handler, pointer) => handler.OnDrop(pointer));
            // Sent after OnDrop, and with or without a drop target, so the dragged widget hears
            // the end either way.
            SendDrag(ended, static (handler, pointer) => handler.OnEndDrag(pointer));
        }
        else if (Handlers.Nearest<IClickHandler>(ended.Origin) is { } clicked && Over?.IsWithin(clicked) == true)
        {
            Send<IClickHandler>(clicked, static (handler, pointer) => handler.OnPointerClick(pointer));
        }

        press = null;
    }

    private PointerEvent Event => new(Position, Position - press!.Reported, press.Button, Over, press.Dragged);

    private void Send<T>(Widget? widget, Action<T, PointerEvent> call)
        where T : class => Handlers.Call(widget, Event, call);

    private void SendDrag(Press held, Action<IDragHandler, PointerEvent> call)
    {
        Send(held.Dragged, call);
        // Moved only after the event is sent, so that successive Deltas add up to the whole path.
        held.Reported = Position;
    }

    /// <summary>One button, from going down to coming up. Other buttons are ignored meanwhile.</summary>
    private sealed record Press(PointerButton Button, Widget? Origin)
    {
        /// <summary>
        /// Found once, at the press, so the same widget hears the button come up wherever the
        /// pointer has gone.
        /// </summary>
        public Widget? Holder { get; } = Handlers.Nearest<IPressHandler>(Origin);

        public Widget? Dragged { get; set; }

        public Vector2 Reported { get; set; }
    }
}
