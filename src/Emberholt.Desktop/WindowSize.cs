using Emberholt.Engine.Services;

namespace Emberholt.Desktop;

/// <summary>
/// The size of the game's window, in screen pixels. It opens as the player last left it, or else as large as the screen
/// allows while each pixel of the art is a whole number of screen pixels.
/// </summary>
/// <param name="Maximized">Filling the desktop; <paramref name="Size"/> is then the size it had before.</param>
public readonly record struct WindowSize(Vector2 Size, bool Maximized)
{
    /// <summary>What the camera shows, 20 × 11.25 tiles of 16 pixels. The layout's 1280 × 720 is four views.</summary>
    public static readonly Vector2 View = new(320, 180);

    /// <summary>The least that the layout still reads at.</summary>
    public static readonly Vector2 Smallest = View * 2;

    private const string WidthKey = "WindowWidth";
    private const string HeightKey = "WindowHeight";
    private const string MaximizedKey = "WindowMaximized";

    /// <summary>
    /// The chosen size, cut down to a screen that has shrunk since; without one, the largest whole multiple of the view
    /// that fits. A window as large as the screen opens maximized, which leaves room for the desktop's own bars.
    /// </summary>
    public static WindowSize Opening(Vector2 screen, WindowSize? chosen)
    {
        if (chosen is { } kept)
        {
            return kept with { Size = Vector2.Clamp(kept.Size, Smallest, Vector2.Max(screen, Smallest)) };
        }

        var scale = MathF.Max(Smallest.X / View.X, MathF.Floor(MathF.Min(screen.X / View.X, screen.Y / View.Y)));
        var size = View * scale;
        return new WindowSize(size, size.X >= screen.X || size.Y >= screen.Y);
    }

    /// <summary>What the player made of the window, or null when it is as it opened.</summary>
    public static WindowSize? Chosen(WindowSize opened, WindowSize closing)
    {
        if (closing == opened || closing.Maximized && opened.Maximized)
        {
            return null;
        }

        // A maximized window does not tell the size that it would go back to.
        return closing.Maximized ? opened with { Maximized = true } : closing;
    }

    /// <summary>The size that the player chose before, if any.</summary>
    public static WindowSize? Kept(Preferences preferences) =>
        preferences.Has(WidthKey) && preferences.Has(HeightKey)
            ? new WindowSize(
                new Vector2(preferences.GetInt(WidthKey), preferences.GetInt(HeightKey)),
                preferences.GetInt(MaximizedKey) == 1)
            : null;

    public void Keep(Preferences preferences)
    {
        preferences.SetInt(WidthKey, (int)Size.X);
        preferences.SetInt(HeightKey, (int)Size.Y);
        preferences.SetInt(MaximizedKey, Maximized ? 1 : 0);
    }
}
