namespace Emberholt.Game.Players;

/// <summary>The measures that the HUD and the windows share, in layout units.</summary>
public static class HudLayout
{
    /// <summary>The room between the HUD and the edges of the screen.</summary>
    public const float Margin = 8;

    public const float ButtonSize = 40;
    public const float ExperienceBarHeight = 16;
    public const float MinimapWidth = 160;

    /// <summary>Below the target frame and its buffs.</summary>
    public const float ToastTop = 112;

    /// <summary>Below a toast of two lines.</summary>
    public const float BannerTop = 184;

    private const float WindowMargin = MinimapWidth + 2 * Margin;
    private const float WindowRise = -24;

    /// <summary>Opens a window left of the middle. Up to 460 wide, it leaves room for one on the right.</summary>
    public static WindowFrame OnLeft(this WindowFrame window) => window.At(Anchor.Left, WindowMargin, WindowRise);

    /// <summary>Opens a window right of the middle, where the bag is.</summary>
    public static WindowFrame OnRight(this WindowFrame window) => window.At(Anchor.Right, WindowMargin, WindowRise);
}
