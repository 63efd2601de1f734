namespace Emberholt.Game.Combat;

/// <summary>The HUD button that calls up the chosen mount.</summary>
public sealed class UIMountShortcut : Component
{
    // PENDING
    public string mountName = "";
}
