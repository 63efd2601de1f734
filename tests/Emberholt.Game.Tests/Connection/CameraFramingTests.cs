/*
 * Checks that the camera's size follows the screen, with 16 art pixels to a world unit: at 1366 by
 * 768 the view is 12 units high, and 768 / 12 / 16 gives a scale of 4.
 */
namespace Emberholt.Game.Tests.Connection;

public sealed class CameraFramingTests
{
    /// <summary>
    /// Width counts too: a height of 1080 gives 6 at 1920 wide, but 8 at 2560.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 4)]
    [InlineData(1920, 1080, 6)]
    [InlineData(1366, 768, 4)]
    [InlineData(640, 360, 2)]
    [InlineData(2560, 1080, 8)]
    public void An_art_pixel_is_a_whole_number_of_screen_pixels(int width, int height, int scale)
    {
        using var realm = new TestRealm();
        var ana = realm.Join("Ana");

        ana.Peer.Application.ScreenSize = new Vector2(width, height);
        realm.Settle();

        Assert.Equal(scale * 16, height / (2 * ana.Read(() => Camera.Main!.Size)), tolerance: 0.001f);
    }
}
