namespace Emberholt.Game.World;

/// <summary>Hides the daily reward's HUD button from those who are too new for it.</summary>
public sealed class UIButtonDailyReward : Component
{
    public required Widget m_Panel;

    protected override void OnFrame() => m_Panel.Visible = Player.localPlayer is { level: >= Player.DailyRewardLevel };
}
