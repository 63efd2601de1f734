namespace Emberholt.Game.Players;

/// <summary>A part of the HUD that shows something of the local player, and hides while there is none.</summary>
public abstract class PlayerWidget : Component
{
    /// <summary>Lies under this component's object, which stays active.</summary>
    public required Widget panel;

    /// <summary>Whether there is anything to show now.</summary>
    protected virtual bool IsWanted(Player player) => true;

    protected virtual void Redraw(Player player)
    {
    }

    protected sealed override void OnFrame()
    {
        var player = Player.localPlayer;
        panel.Visible = player is not null && IsWanted(player);
        if (panel.Visible)
        {
            Redraw(player!);
        }
    }
}
