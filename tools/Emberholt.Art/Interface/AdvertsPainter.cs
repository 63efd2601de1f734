/*
 * Composes two small advertisement pictures in code and saves them as separate PNG files. Advert
 * shades a background of rays, lays an enlarged icon on the left and has Letter centre three lines
 * on the right, then trims the result into a frame.
 */
namespace Emberholt.Art.Interface;

/// <summary>Paints the advertisements: an item in a burst of rays, beside three lines of text.</summary>
public sealed class AdvertsPainter : IPainter
{
    private const int Width = 96;
    private const int Height = 48;
    private const int Rays = 9;

    private readonly GridFile goods = GridFile.Load("icons/goods.txt");
    private readonly Typeface text = FontsPainter.Text();
    private readonly Typeface small = FontsPainter.Small();

    public string Name => "adverts";

    // Single pictures, not a sheet: the web host serves each as it is.
    public void Paint()
    {
        Advert("grail", "vVp", "Season", "Pass", "Win rewards").SavePng(Folders.Content("adverts/season.png"));
        Advert("gift", "dtT", "Item", "Mall", "Hats and pets").SavePng(Folders.Content("adverts/mall.png"));
    }

    private Picture Advert(string item, string ramp, string first, string second, string slogan)
    {
        var centre = new Vector2(21.5f, 23.5f);
        var advert = Picture.Generate(Width, Height, (x, y) =>
        {
            var away = new Vector2(x, y) - centre;
            // The sine is positive in nine wedges and negative in nine between. Rays must stay
            // whole, or the pattern would break where the angle wraps.
            bool inRay = MathF.Sin(MathF.Atan2(away.Y, away.X) * Rays) > 0;
            return Dither.Shade(ramp, (inRay ? 1.3f : 0.8f) - away.Length() / 46, x, y);
        });
        // Padding makes room for the outline, which doubles in thickness because scaling comes
        // after it.
        var icon = goods[item].Trim().Pad(1).Outline('k').Scale(2);
        advert.Blit(icon, 22 - icon.Width / 2, (Height - icon.Height) / 2);
        Letter(advert, text.Write(first, 'Y', "bold"), 6);
        Letter(advert, text.Write(second, 'Y', "bold"), 17);
        Letter(advert, small.Write(slogan, 'w'), 32);
        // Each fill leaves part of the last one showing: a black border, then an orange-keyed edge
        // at the right and bottom only.
        return new Picture(Width, Height).Fill('k')
            .Fill(1, 1, Width - 2, Height - 2, 'O')
            .Fill(1, 1, Width - 3, Height - 3, 'y')
            .Blit(advert.Pad(-2), 2, 2);
    }

    private static void Letter(Picture advert, Picture line, int top) =>
        advert.Blit(line.Pad(1).Outline('k'), 66 - line.Width / 2, top);
}
