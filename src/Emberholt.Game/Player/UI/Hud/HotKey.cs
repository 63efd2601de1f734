namespace Emberholt.Game.Players;

/// <summary>Presses its button with a key, unless the player is typing or a dialog is open.</summary>
public sealed class HotKey : Component
{
    public required Key key;

    protected override void OnFrame()
    {
        var input = InputState.Current;
        if (!input.WasPressed(key) || input.Control || UIUtils.AnyInputActive())
        {
            return;
        }

        if (Get<Button>() is { Interactable: true } button && !UISystem.Current.VisibleWidgets().Any(w => w.IsModal))
        {
            button.Clicked.Invoke();
        }
    }
}
