namespace Emberholt.Game.Players;

/// <summary>Shows a hidden panel, and hides a shown one.</summary>
public sealed class UISwitchButton : Component
{
    public required SceneObject m_Panel;

    public void EnableDisable() => m_Panel.Active = !m_Panel.Active;
}
