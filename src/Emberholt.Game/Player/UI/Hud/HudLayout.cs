namespace Emberholt.Game.Players;

/// <summary>The measures that the HUD and the windows share, in layout units.</summary>
public static class HudLayout
{
    /// <summary>The room between the HUD and the edges of the screen.</summary>
    public const float Margin = 8;

    public const float ButtonSize = 40;
    public const float ExperienceBarHeight = 16;
    public const float MinimapWidth = 160;

    public const float PortraitSize = 80;

    /// <summary>The panel of health and money beside the portrait, at the top left.</summary>
    public const float StatusPanelWidth = 192;

    /// <summary>The portrait, and the panel beside it.</summary>
    public const float StatusWidth = PortraitSize + Theme.Gap + StatusPanelWidth;

    /// <summary>Below the target frame and its buffs.</summary>
    public const float ToastTop = 112;

    /// <summary>Below a toast of two lines.</summary>
    public const float BannerTop = 184;

    private const float WindowMargin = MinimapWidth + 2 * Margin;
    private const float WindowRise = -24;

    /// <summary>Opens a window left of the middle. Up to 460 wide, it leaves room for one on the right.</summary>
    public static WindowFrame OnLeft(this WindowFrame window) => window.At(Anchor.Left, WindowMargin, WindowRise);

    /// <summary>
    /// Opens a wide window at the top, in the middle of the room between the player's own frame and the minimap rather
    /// than of the screen, so that it lies over neither.
    /// </summary>
    public static WindowFrame BetweenTheTopCorners(this WindowFrame window, float y) =>
        window.At(Anchor.Top, (StatusWidth - MinimapWidth) / 2, y);

    /// <summary>Opens a window right of the middle, where the bag is.</summary>
    public static WindowFrame OnRight(this WindowFrame window) => window.At(Anchor.Right, WindowMargin, WindowRise);
}
