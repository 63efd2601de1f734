/*
 * Checks how the window's opening size follows from the screen and from a size kept in the
 * preferences. `Chosen` compares the opened with the final size, `Keep` stores a difference, and
 * `Kept` feeds it to the next `Opening`.
 */
using Emberholt.Desktop;

namespace Emberholt.Window.Tests;

public sealed class WindowSizeTests
{
    /// <summary>
    /// Sizes are whole multiples of 640 by 360: 1366 by 768 has room for two but not three, hence
    /// 1280 by 720. The window is maximized when that fills the screen's width or height, as 2560
    /// by 1440 does on 3440 by 1440.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1920, 1080, true)]
    [InlineData(1280, 720, 1280, 720, true)]
    [InlineData(2560, 1440, 2560, 1440, true)]
    [InlineData(1920, 1200, 1920, 1080, true)]
    [InlineData(1366, 768, 1280, 720, false)]
    [InlineData(1440, 900, 1280, 720, false)]
    [InlineData(3440, 1440, 2560, 1440, true)]
    [InlineData(800, 600, 640, 360, false)]
    public void Without_a_choice_it_opens_at_the_largest_whole_scale_that_fits_the_screen(
        int screenWidth, int screenHeight, int width, int height, bool maximized)
    {
        var opening = WindowSize.Opening(new Vector2(screenWidth, screenHeight), chosen: null);

        Assert.Equal(new WindowSize(new Vector2(width, height), maximized), opening);
    }

    [Fact]
    public void A_size_the_player_chooses_is_kept_for_the_next_start_within_the_screen()
    {
        var preferences = new Preferences();
        var screen = new Vector2(1920, 1080);
        var opened = WindowSize.Opening(screen, WindowSize.Kept(preferences));
        // An unchanged window is no choice, so there is nothing to keep.
        Assert.Null(WindowSize.Chosen(opened, opened));

        var chosen = new WindowSize(new Vector2(1500, 800), Maximized: false);
        WindowSize.Chosen(opened, chosen)?.Keep(preferences);
        Assert.Equal(chosen, WindowSize.Opening(screen, WindowSize.Kept(preferences)));
        // The kept 1500 by 800 is larger than this screen and is cut down to it.
        Assert.Equal(new Vector2(1280, 720), WindowSize.Opening(new Vector2(1280, 720), WindowSize.Kept(preferences)).Size);

        var small = new WindowSize(new Vector2(1280, 720), Maximized: false);
        // Maximizing alone counts as a choice, even at the same size.
        WindowSize.Chosen(small, small with { Maximized = true })?.Keep(preferences);
        Assert.Equal(small with { Maximized = true }, WindowSize.Opening(screen, WindowSize.Kept(preferences)));
    }
}
