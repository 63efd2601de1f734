namespace Emberholt.Game.Players;

/// <summary>Presses its button with a key, unless the player is typing or a dialog is open.</summary>
public sealed class HotKey : Component
{
    public required Key key;

    private double shownAt;

    /// <summary>Whether the key went down this frame for the HUD: not with Control, typing or a dialog.</summary>
    public static bool IsPressed(Key key)
    {
        var input = InputState.Current;
        return input.WasPressed(key) && !input.Control && !UIUtils.AnyInputActive()
            && !UISystem.Current.VisibleWidgets().Any(w => w.IsModal);
    }

    // The press that made the button appear is not meant for it.
    protected override void OnEnabled() => shownAt = Clock.Now;

    protected override void OnFrame()
    {
        if (IsPressed(key) && Clock.Now != shownAt && Get<Button>() is { Interactable: true } button)
        {
            button.Clicked.Invoke();
        }
    }
}
