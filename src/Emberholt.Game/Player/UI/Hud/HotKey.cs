namespace Emberholt.Game.Players;

/// <summary>Presses its button with a key, unless the player is typing or a dialog is open.</summary>
public sealed class HotKey : Component
{
    public required Key key;

    private double shownAt;

    // The press that made the button appear is not meant for it.
    protected override void OnEnabled() => shownAt = Clock.Now;

    protected override void OnFrame()
    {
        var input = InputState.Current;
        if (!input.WasPressed(key) || Clock.Now == shownAt || input.Control || UIUtils.AnyInputActive())
        {
            return;
        }

        if (Get<Button>() is { Interactable: true } button && !UISystem.Current.VisibleWidgets().Any(w => w.IsModal))
        {
            button.Clicked.Invoke();
        }
    }
}
