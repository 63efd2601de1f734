namespace Emberholt.Game.Social;

/// <summary>Shows the HUD's guild button only to a member of a guild.</summary>
public sealed class UIButtonGuild : Component
{
    public required Widget m_Panel;

    protected override void OnFrame() => m_Panel.Visible = Player.localPlayer?.guild.MemberCount > 0;
}
