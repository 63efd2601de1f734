namespace Emberholt.Game.Players;

/// <summary>
/// Says in a toast why a hot key did nothing: it lies beside a HUD button that hides or greys out while its feature
/// has nothing to offer, where the button's own key cannot hear.
/// </summary>
public sealed class HotKeyExcuse : Component
{
    public required Key key;
    public required Button button;

    /// <summary>What the toast says to the local player; null says nothing.</summary>
    public required Func<Player, string?> why;

    protected override void OnFrame()
    {
        if (button.IsShown && button.Interactable || !HotKey.IsPressed(key) || Player.localPlayer is not { } player)
        {
            return;
        }

        if (why(player) is { } excuse)
        {
            Player.ShowError(excuse);
        }
    }
}
