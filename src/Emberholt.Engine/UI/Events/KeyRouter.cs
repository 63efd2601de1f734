using Emberholt.Engine.Input;

namespace Emberholt.Engine.UI;

/// <summary>Gives the keys to the selected control, moves the selection with Tab, and presses shortcut buttons.</summary>
internal sealed class KeyRouter(UISystem system)
{
    private readonly List<Widget> reachable = [];

    public bool TookEnter { get; private set; }

    public void Update(InputState input)
    {
        var selected = system.Selected;
        var enter = input.WasPressed(Key.Enter) || input.WasPressed(Key.KeypadEnter);
        TookEnter = enter && (selected is not null || IsEnterAwaited());
        if (selected is not null)
        {
            Handlers.Call(selected, input, static (Control control, InputState keys) => control.OnKeys(keys));
        }

        if (input.WasPressed(Key.Tab))
        {
            SelectNext(input.Shift ? -1 : 1);
        }
        else if (input.WasPressed(Key.Escape))
        {
            system.Select(null);
            if (selected is not TextField)
            {
                PressShortcut(Key.Escape, null);
            }
        }
        else if (enter && selected is null or TextField { Multiline: false })
        {
            system.Select(null);
            PressShortcut(Key.Enter, selected is null ? null : ScopeOf(selected));
        }
        else if (enter)
        {
            Activate(selected);
        }
    }

    private static void Activate(Control? control) =>
        Handlers.Call(control, 0, static (Control target, int _) => target.Activate());

    private static Widget ScopeOf(Widget widget) =>
        widget.IsWindow || widget.Container is null ? widget : ScopeOf(widget.Container);

    private bool IsEnterAwaited() => system.VisibleWidgets().Any(static widget =>
        widget.IsModal || (widget is Button { Interactable: true } button && button.Shortcuts.Contains(Key.Enter)));

    private void PressShortcut(Key key, Widget? scope)
    {
        CollectReachable();
        for (var i = reachable.Count - 1; i >= 0; i--)
        {
            if (reachable[i] is Button button && button.Shortcuts.Contains(key)
                && (scope is null || button.IsWithin(scope)))
            {
                Activate(button.Interactable ? button : null);
                return;
            }
        }
    }

    private void SelectNext(int step)
    {
        CollectReachable();
        var selected = system.Selected;
        var scope = selected is not null && reachable.Contains(selected)
            ? ScopeOf(selected)
            : reachable.FindLast(static widget => widget.IsWindow);
        if (scope is null)
        {
            return;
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
                return;
            }
        }
    }

    /// <summary>Lists the visible widgets from back to front, starting at the frontmost modal one.</summary>
    private void CollectReachable()
    {
        reachable.Clear();
        reachable.AddRange(system.VisibleWidgets());
        reachable.RemoveRange(0, Math.Max(0, reachable.FindLastIndex(static widget => widget.IsModal)));
    }
}
