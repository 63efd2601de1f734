namespace Emberholt.Game.Combat;

/// <summary>Offers the training window on the HUD once the character is seasoned enough.</summary>
public sealed class UIButtonSkillTraining : Component
{
    public required Widget m_Panel;

    protected override void OnFrame() => m_Panel.Visible = Player.localPlayer is { level: >= Player.TrainingLevel };
}
