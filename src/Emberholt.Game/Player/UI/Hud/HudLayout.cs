namespace Emberholt.Game.Players;

/// <summary>The measures that the parts of the HUD share, in layout units.</summary>
public static class HudLayout
{
    /// <summary>The room between the HUD and the edges of the screen.</summary>
    public const float Margin = 8;

    /// <summary>Below the target frame and its buffs.</summary>
    public const float ToastTop = 112;
}
