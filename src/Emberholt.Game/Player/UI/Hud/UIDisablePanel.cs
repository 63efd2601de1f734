namespace Emberholt.Game.Players;

/// <summary>Shows a panel exactly while there is a local player.</summary>
public sealed class UIDisablePanel : Component
{
    public required Widget Panel;

    protected override void OnFrame() => Panel.Visible = Player.localPlayer is not null;
}
