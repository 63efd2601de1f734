namespace Emberholt.Game.Players;

/// <summary>The on-screen stick. However far it is pushed, the player walks at full speed.</summary>
public sealed class UIJoystick : FloatingJoystick
{
    /// <summary>It appears under a press near the screen's left edge, and leaves the rest of the world to clicks.</summary>
    public static Surface Build()
    {
        var stick = Create(new UIJoystick { Base = Theme.Frame("joystick_base"), Knob = Theme.Frame("joystick_knob") });
        return Ui.Surface(Band.Backdrop, stick.Sized(280, 520).At(Anchor.BottomLeft));
    }

    protected override void OnFrame()
    {
        IgnoresPointer = Player.localPlayer is null;
        Player.m_Joystick = Direction.IsZero() ? Vector2.Zero : Vector2.Normalize(Direction);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Player.m_Joystick = Vector2.Zero;
    }
}
