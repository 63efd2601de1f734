namespace Emberholt.Game.Players;

/// <summary>The on-screen stick. However far it is pushed, the player walks at full speed.</summary>
public sealed class UIJoystick : FloatingJoystick
{
    protected override void OnFrame() =>
        Player.m_Joystick = Direction.IsZero() ? Vector2.Zero : Vector2.Normalize(Direction);

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Player.m_Joystick = Vector2.Zero;
    }
}
