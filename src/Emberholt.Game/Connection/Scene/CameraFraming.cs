namespace Emberholt.Game.Connection;

/// <summary>
/// Keeps the main camera's view near 20 × 11 units at a whole number of screen pixels to an art pixel, cuts to a
/// target that is too far away to pan to, and keeps that target in sight behind trees and houses.
/// </summary>
public sealed class CameraFraming : Component
{
    private const float PixelsPerTile = 16;
    private const float CutDistance = 8;

    private static readonly Vector2 IdealView = new(20, 11.25f);

    public PixelDensityCamera pixelDensity = null!;
    public CameraMMO2D follower = null!;

    protected override void OnFrame()
    {
        var screen = Peer.Application.ScreenSize;
        var fit = screen / (IdealView * PixelsPerTile);
        var pixelScale = Math.Max(1, MathF.Round(Math.Max(fit.X, fit.Y)));
        var viewWidth = screen.X / (pixelScale * PixelsPerTile);
        pixelDensity.horizontalResolution = viewWidth / 2 * pixelDensity.pixelsToUnits;

        if (follower.target.OrNone() is { } target && Vector2.Distance(Position, target.Position) > CutDistance)
        {
            Position = target.Position;
        }
    }

    protected override void OnLateFrame() => Stage.Current.Watched = follower.target.OrNone()?.Position;
}
