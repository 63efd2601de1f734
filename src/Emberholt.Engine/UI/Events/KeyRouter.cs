using Emberholt.Engine.Input;

namespace Emberholt.Engine.UI;

/// <summary>
/// Gives the keys to the selected control, moves the selection with Tab, and presses shortcut buttons. What it uses it
/// takes from the frame's input, so that the game's keys, which read it later in the frame, do not act on it too.
/// </summary>
internal sealed class KeyRouter(UISystem system)
{
    private readonly List<Widget> reachable = [];

    public void Update(InputState input)
    {
        var selected = system.Selected;
        var enter = input.WasPressed(Key.Enter) || input.WasPressed(Key.KeypadEnter);
        var tookEnter = enter && (selected is not null || IsEnterAwaited());
        GiveKeys(selected, input);
        if (input.WasPressed(Key.Tab))
        {
            if (SelectNext(input.Shift ? -1 : 1))
            {
                input.Take(Key.Tab);
            }
        }
        else if (input.WasPressed(Key.Escape))
        {
            system.Select(null);
            if ((selected is not TextField && PressShortcut(Key.Escape, null)) || selected is not null)
            {
                input.Take(Key.Escape);
            }
        }
        else if (enter && selected is null or TextField { Multiline: false })
        {
            system.Select(null);
            PressShortcut(Key.Enter, selected is null ? null : ScopeOf(selected));
            if (!tookEnter)
            {
                OfferEnter(input);
            }
        }
        else if (enter)
        {
            Activate(selected);
        }

        if (tookEnter)
        {
            input.Take(Key.Enter);
            input.Take(Key.KeypadEnter);
        }

        // Whether a letter came before or after the Enter that ends or starts the typing, it was meant for the field.
        if (selected is TextField || system.Selected is TextField)
        {
            input.TakeTyping();
        }
    }

    private static void GiveKeys(Control? control, InputState input) =>
        Handlers.Call(control, input, static (Control target, InputState keys) => target.OnKeys(keys));

    /// <summary>A field that the listener selects, as the chat's does, gets the frame's typing at once.</summary>
    private void OfferEnter(InputState input)
    {
        system.UnclaimedEnter.Invoke();
        if (system.Selected is TextField field)
        {
            GiveKeys(field, input);
        }
    }

    private static void Activate(Control? control) =>
        Handlers.Call(control, 0, static (Control target, int _) => target.Activate());

    private static Widget ScopeOf(Widget widget) =>
        widget.IsWindow || widget.Container is null ? widget : ScopeOf(widget.Container);

    private bool IsEnterAwaited() => system.VisibleWidgets().Any(static widget =>
        widget.IsModal || (widget is Button { Interactable: true } button && button.Shortcuts.Contains(Key.Enter)));

    /// <returns>Whether a button answers to the key, even one that is greyed out.</returns>
    private bool PressShortcut(Key key, Widget? scope)
    {
        CollectReachable();
        for (var i = reachable.Count - 1; i >= 0; i--)
        {
            if (reachable[i] is Button button && button.Shortcuts.Contains(key)
                && (scope is null || button.IsWithin(scope)))
            {
                Activate(button.Interactable ? button : null);
                return true;
            }
        }

        return false;
    }

    /// <returns>Whether a window is open or a control has the keys: then Tab is theirs, though it found no control.</returns>
    private bool SelectNext(int step)
    {
        CollectReachable();
        var selected = system.Selected;
        var scope = selected is not null && reachable.Contains(selected)
            ? ScopeOf(selected)
            : reachable.FindLast(static widget => widget.IsWindow);
        if (scope is null)
        {
            return false;
        }

        var start = selected?.IsWithin(scope) == true ? reachable.IndexOf(selected) : reachable.IndexOf(scope);
        for (var i = 1; i <= reachable.Count; i++)
        {
            var candidate = reachable[(start + i * step + reachable.Count) % reachable.Count];
            if (candidate is Control { Interactable: true, TabStop: true } control
                && (control.IsWithin(scope) || (scope.IsWindow && ScopeOf(control).IsWindow)))
            {
                // Past a window's last control Tab goes on to the next window, as from the bag to the shop beside it.
                control.Surface?.BringToFront();
                system.Select(control);
                control.Object.GetInParents<ScrollView>()?.Reveal(control);
                return true;
            }
        }

        return true;
    }

    /// <summary>Lists the visible widgets from back to front, starting at the frontmost modal one.</summary>
    private void CollectReachable()
    {
        reachable.Clear();
        reachable.AddRange(system.VisibleWidgets());
        reachable.RemoveRange(0, Math.Max(0, reachable.FindLastIndex(static widget => widget.IsModal)));
    }
}
