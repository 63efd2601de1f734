/*
 * Composes the logo in layers, from back to front. The letter shapes are first laid out on a
 * picture of their own, which then serves as a mask for both the raised sides and the gold face.
 * The flame goes straight onto the logo, so it stays ungilded and the lettering painted later
 * covers its foot. The underline and the jewel come last.
 */
namespace Emberholt.Art.Interface;

/// <summary>The game's name in bevelled gold, with a flame on its 'o'.</summary>
public static class Logo
{
    private const int Width = 180;
    private const int Height = 44;
    private const int Baseline = 31;
    private const int CapHeight = 27;
    private const int Depth = 2;

    public static Picture Paint()
    {
        var grids = GridFile.Load("ui/logo.txt");
        var letters = new Picture(Width, Height);
        var logo = new Picture(Width, Height);
        int pen = 5;
        foreach (char letter in "Emberholt")
        {
            var shape = grids[letter.ToString()];
            letters.Blit(shape, pen, Baseline - shape.Height);
            if (letter == 'o')
            {
                logo.Blit(grids["flame"], pen + 2, 0);
            }

            pen += shape.Width + 2;
        }

        var solid = new Picture(Width, Height);
        // Goes from the deepest copy up: 'm' two pixels down, then 'M' one pixel down, so each
        // nearer copy covers the one below it.
        for (int down = Depth; down > 0; down--)
        {
            solid.Blit(letters.Silhouette(down == Depth ? 'm' : 'M'), 0, down);
        }

        solid.Blit(Picture.Generate(Width, Height, (x, y) => Gold(letters, x, y)));
        return logo
            .Blit(solid.Outline('m').Outline('k'))
            .Blit(Underline(), 0, 37)
            .Blit(grids["jewel"], Width / 2 - 4, 35);
    }

    private static Rgba Gold(Picture letters, int x, int y)
    {
        // Runs from 0 at row 4, the top of the capitals, to 26/27 at row 30, just above the
        // baseline.
        float place = (y - (Baseline - CapHeight)) / (float)CapHeight;
        // Clear pixels above or left mark a lit edge, and this test wins where a pixel also
        // borders the shaded side.
        string ramp =
            letters[x, y].IsClear ? "."
            : letters[x, y - 1].IsClear || letters[x - 1, y].IsClear ? "wwwYy"
            : letters[x, y + 1].IsClear || letters[x + 1, y].IsClear ? "yyOoo"
            : "YYyyO";
        return Dither.Shade(ramp, place, x, y);
    }

    /// <summary>
    /// Draws the left half only. Both long strokes end before x 82, which leaves a 16 pixel gap
    /// around the middle for the jewel once mirrored.
    /// </summary>
    private static Picture Underline() =>
        new Picture(Width / 2, 5).Fill(16, 2, 66, 1, 'O').Fill(46, 2, 36, 1, 'y').Set(12, 2, 'O').Outline('k').Symmetric();
}
