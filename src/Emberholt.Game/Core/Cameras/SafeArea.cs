/*
 * Compares the safe area and the screen size with the last applied pair each frame, and sets the
 * panel's padding again only when one of them differs. OnCreate must find the panel before its
 * first Refresh, which writes to it.
 */
namespace Emberholt.Game.Core;

/// <summary>Keeps what a screen-filling panel holds clear of notches and rounded corners, through its padding.</summary>
public sealed class SafeArea : Component
{
    private Widget Panel = null!;
    private Area LastSafeArea;
    private Vector2 lastScreenSize;

    /// <summary>In screen pixels, from the top left.</summary>
    public Area GetSafeArea() => Peer.Application.SafeArea;

    public void Refresh()
    {
        var safeArea = GetSafeArea();
        if (safeArea != LastSafeArea || Peer.Application.ScreenSize != lastScreenSize)
        {
            ApplySafeArea(safeArea);
        }
    }

    public void ApplySafeArea(Area r)
    {
        var screen = Peer.Application.ScreenSize;
        LastSafeArea = r;
        lastScreenSize = screen;

        // The margins are divided by the interface scale because padding is not in screen pixels:
        // at a scale of 2, a 100-pixel notch gives 50.
        var before = r.Min / UIScale.For(screen);
        var after = (screen - r.Max) / UIScale.For(screen);
        Panel.Padding = new Insets(before.X, before.Y, after.X, after.Y);
        Log.Info($"Safe area applied to {Object.Name}: x={r.X}, y={r.Y}, w={r.Width}, h={r.Height} "
            + $"on full extents w={screen.X}, h={screen.Y}");
    }

    protected override void OnCreate()
    {
        Panel = Object.Require<Widget>();
        Refresh();
    }

    protected override void OnFrame() => Refresh();
}
