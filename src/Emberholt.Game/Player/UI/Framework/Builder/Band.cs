namespace Emberholt.Game.Players;

/// <summary>The drawing order of the interface, from back to front.</summary>
public enum Band
{
    /// <summary>Under the HUD: title pictures and the joystick's area.</summary>
    Backdrop,
    Hud,
    Windows,
    Dialogs,
    Toasts,

    /// <summary>Tooltips and the drag image.</summary>
    Tooltips,
}
