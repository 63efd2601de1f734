/*
 * Checks how the main camera follows a target, shakes and adapts to the screen, and how a panel
 * keeps clear of the screen's unsafe edges. The constructor puts the camera, its pixel density and
 * its follower on one scene object, and each test changes an input, advances the peer and reads
 * the result.
 */
namespace Emberholt.Game.Tests.Core;

public sealed class CameraTests : IDisposable
{
    private readonly TestPeer peer = new();
    private readonly Camera camera = new() { IsMain = true };
    private readonly CameraMMO2D follower = new() { pixelDensity = new PixelDensityCamera() };

    public CameraTests() => peer.Add(new SceneObject("Camera", camera, follower.pixelDensity, follower));

    public void Dispose() => peer.Dispose();

    /// <summary>
    /// Positions snap to sixteenths: 10.03125 is 160.5 of them and goes to 160, or 10, while
    /// 10.09375 is 161.5 and goes to 162, or 10.125. A frame of 0.25 seconds covers the whole way,
    /// one of 0.1 only half of it.
    /// </summary>
    [Theory]
    [InlineData(10.03125f, 0.25f, 10)]
    [InlineData(10.09375f, 0.25f, 10.125f)]
    [InlineData(10, 0.1f, 5)]
    public void Follows_and_snaps_halves_to_the_even_pixel(float target, float frameTime, float expected)
    {
        // The negated y puts the same halves below zero, where they must round to the even pixel
        // too.
        follower.target = peer.Add(new SceneObject("Ana") { Position = new Vector2(target, -target) });

        peer.Peer.Step(frameTime);

        Assert.Equal(new Vector2(expected, -expected), camera.Position);
    }

    [Fact]
    public void A_shake_is_small_and_ends_at_rest()
    {
        peer.Do(() => follower.StartCheck(0.5f));
        peer.Run(0.1f);
        Assert.InRange(follower.offset.X, 0.005f, 0.02f);

        peer.Run(0.1f);
        Assert.Equal(Vector2.Zero, follower.offset);
    }

    [Fact]
    public void The_size_follows_the_screen_and_survives_minimising()
    {
        peer.Peer.Application.ScreenSize = new Vector2(1920, 1080);
        peer.Step();
        // A minimised window reports no size. The camera has to keep 67.5, which is 1080 / 16,
        // instead of shrinking to zero.
        peer.Peer.Application.ScreenSize = Vector2.Zero;
        peer.Step();

        Assert.Equal(67.5f, camera.Size);
    }

    [Fact]
    public void A_panel_keeps_its_content_inside_the_safe_area()
    {
        peer.Peer.Application.ScreenSize = new Vector2(2560, 1440);
        peer.Peer.Application.SafeAreaOverride = new Area(80, 0, 2480, 1400);
        var panel = new Widget();

        peer.Add(new SceneObject("Hud", panel, new SafeArea()));
        peer.Step(3);

        // The area leaves out 80 pixels of the width and 1440 - 1400 = 40 of the height; in the
        // panel's units both are halved, to 40 and 20.
        Assert.Equal(new Insets(40, 0, 0, 20), panel.Padding);
        // Three steps pass but one message is logged, so an unchanged area is not reported again.
        Assert.Equal(
            "Safe area applied to Hud: x=80, y=0, w=2480, h=1400 on full extents w=2560, h=1440",
            Assert.Single(peer.Logged).Message);
    }
}
