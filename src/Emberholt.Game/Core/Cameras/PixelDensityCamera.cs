namespace Emberholt.Game.Core;

/// <summary>
/// Sizes the main camera so that it shows the same width of world on every screen:
/// 2 × <see cref="horizontalResolution"/> / <see cref="pixelsToUnits"/> units.
/// </summary>
public sealed class PixelDensityCamera : Component
{
    public float pixelsToUnits = 16;

    /// <summary>Makes the grid that <see cref="CameraMMO2D"/> snaps to this many times finer.</summary>
    public int zoom = 1;

    public float horizontalResolution = 1920;

    protected override void OnFrame()
    {
        // A minimised window has no size.
        var screen = Peer.Application.ScreenSize;
        if (Camera.Main is { } camera && screen is { X: > 0, Y: > 0 })
        {
            camera.Size = horizontalResolution / (screen.X / screen.Y) / pixelsToUnits;
        }
    }
}
