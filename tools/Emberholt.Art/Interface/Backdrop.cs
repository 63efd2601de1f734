/*
 * Paints a 320 by 180 landscape by laying opaque layers over one another on a single canvas. Paint
 * runs the steps from far to near, and their order matters: hills hide the sun's lower part, the
 * lake covers the hills' feet, and the lamplight in Village looks for grass colours that Banks has
 * put down. Land fills everything under a height function, Skyline and Swell supply such heights,
 * and Place stands drawn pieces on points. Irregular detail comes from Dither.Scatter, so the
 * picture is the same on every run.
 */
namespace Emberholt.Art.Interface;

/// <summary>Orvessa at dusk, painted from the sky forwards. The middle stays calm for the login window.</summary>
public sealed class Backdrop
{
    private const int Width = 320;
    private const int Height = 180;
    private const int Shore = 128;
    private const int SunX = 196;

    private static readonly (int X, int Y)[] Mountains =
    [
        (0, 98), (22, 88), (60, 104), (98, 92), (112, 100), (126, 95), (165, 111),
        (198, 116), (226, 106), (250, 88), (264, 97), (284, 84), (320, 102),
    ];

    /// <summary>
    /// Height of the water's edge for each x. Past the ends the steep outer segments run on below
    /// the canvas, so the bank there reaches the bottom edge.
    /// </summary>
    private static readonly (int X, int Y)[] LeftWaterline = [(84, 180), (100, 165), (126, 158), (150, 146), (320, 100)];
    private static readonly (int X, int Y)[] RightWaterline = [(0, 140), (218, 140), (236, 152), (262, 160), (272, 180)];

    private readonly GridFile pieces = GridFile.Load("ui/scenery.txt");
    private readonly Picture canvas = new(Width, Height);

    public static Picture Paint()
    {
        var backdrop = new Backdrop();
        backdrop.Sky();
        backdrop.Distance();
        backdrop.Lake();
        backdrop.Banks();
        GreatTree.Paint(backdrop.canvas, backdrop.pieces);
        backdrop.Village();
        backdrop.Foreground();
        return backdrop.canvas;
    }

    /// <summary>The height at x of a line through the points, carried on straight past its ends.</summary>
    private static int Skyline(int x, (int X, int Y)[] points)
    {
        // Points must be in strictly rising X, since equal neighbours would divide by zero. The
        // search stops at the last segment, which also serves any x beyond it. For Mountains at x
        // 30 it picks (22, 88) to (60, 104), giving 91.
        int i = 0;
        while (i + 2 < points.Length && points[i + 1].X < x)
        {
            i++;
        }

        var (from, to) = (points[i], points[i + 1]);
        return (int)MathF.Round(float.Lerp(from.Y, to.Y, (x - from.X) / (float)(to.X - from.X)));
    }

    private static int Swell(int x, float height, float length) => (int)MathF.Round(height * MathF.Sin(x / length));

    private void Sky()
    {
        // Subtracting the squared distance from the sun, scaled by y, holds the sky back towards
        // the ramp's start at the sides and leaves the glow around SunX.
        canvas.Blit(Picture.Generate(Width, Shore, (x, y) =>
            Dither.Shade("nnvVqROyY", y / 112f - MathF.Pow((x - SunX) / 420f, 2) * y / 100f, x, y)));
        for (int star = 0; star < 70; star++)
        {
            canvas.Set(Dither.Scatter(star, 1, Width), Dither.Scatter(star, 2, 38), "pPp3"[star % 4]);
        }

        Place("twinkle", (262, 12), (306, 34), (112, 7));
        Place("moon", (286, 24));
        canvas.Blit(pieces["cloud"].Recolour("123>VqQ"), 250, 46)
            .Blit(pieces["cloud"].Mirror().Recolour("123>qRy"), 214, 66)
            .Blit(pieces["cloud"].Recolour("123>qRO"), 96, 72)
            .Blit(pieces["wisp"].Recolour("123>qRy"), 284, 76)
            .Blit(pieces["wisp"].Recolour("123>ROY"), 160, 86)
            .Blit(PictureEdits.Ellipse(26, 26, 'Y').Blit(PictureEdits.Ellipse(22, 22, 'w'), 2, 2), SunX - 13, 98);
        Place("bird", (238, 60), (248, 64), (230, 86));
    }

    private void Distance()
    {
        int Peaks(int x) => Skyline(x, Mountains) + Swell(x, 0.8f, 2.3f);

        Land(Peaks, (x, y, depth) =>
            depth < 6 && FacesSun(Peaks, x, depth) ? Palette.Of('Q') : Dither.Shade("Vq", (y - 84) / 30f, x, y));
        Land(x => 119 + Swell(x + 46, -3, 31) + Swell(x, 2, 12), (_, _, _) => Palette.Of('V'));
        Land(x => 125 + Swell(x, 1, 9), (_, _, _) => Palette.Of('v'));
        // Steps of 3 to 6 pixels space the pines unevenly, and the gap of 16 either side keeps
        // them off the sun.
        for (int x = 0; x < Width; x += 3 + Dither.Scatter(x, 3, 4))
        {
            if (Math.Abs(x - SunX) > 16)
            {
                Place("far_pine", (x, 124 + Dither.Scatter(x, 4, 5)));
            }
        }
    }

    private static bool FacesSun(Func<int, int> ridge, int x, int depth)
    {
        int towardsSun = x < SunX ? 1 : -1;
        // Larger y is lower, so this asks whether the ridge falls towards the sun by more than the
        // depth. A fall of 4 over three pixels lights depths 0 to 3.
        return ridge(x + towardsSun * 3) > ridge(x) + depth;
    }

    private void Lake() =>
        canvas.Blit(
            Picture.Generate(Width, Height - Shore, (x, y) =>
            {
                // Ripples are runs seven pixels long, shifted by a different amount on each row so
                // that their ends don't line up. Here y counts from the shore.
                int ripple = Dither.Scatter((x + Dither.Scatter(y, 5, 40)) / 7, y, 9);
                // The sun's reflection lies on alternate rows and widens towards the viewer: at
                // most 11 pixels either side at the shore, and 35 by the row 48 below it.
                bool glitters = y % 2 == 1 && Math.Abs(x - SunX) < 3 + ripple * (1 + y / 16f);
                string ramp = glitters ? "wYyOR" : ripple == 0 ? "ORQqV" : "RqVvn";
                // A fixed x gives a whole row the same dither threshold, so shades change in level
                // streaks and not in a weave.
                return y < 2 ? Palette.Of('V') : Dither.Shade(ramp, y / 50f, 0, y * 3);
            }),
            0,
            Shore);

    private void Banks()
    {
        int Hill(int x) => 114 + (int)(MathF.Pow((x - 300) / 15f, 2));

        Bank(Hill, x => Skyline(x, RightWaterline) + Swell(x, 1, 4));
        Bank(x => 130 + (int)MathF.Pow((x - 40) / 27f, 2), x => Skyline(x, LeftWaterline) + Swell(x, 1, 5));
    }

    /// <summary>
    /// Where the hill's top drops below the waterline, no land is left and the bank ends. Under the
    /// waterline, up to three broken rows of shadow are drawn and the rest stays clear to show the
    /// lake. The grass keys g, D and d are the ones Glow matches, so changing this ramp means
    /// changing Glow.
    /// </summary>
    private void Bank(Func<int, int> top, Func<int, int> waterline) =>
        Land(top, (x, y, depth) =>
            y > waterline(x) ? (y <= waterline(x) + 3 && depth > 3 && (y + x / 5) % 3 > 0 ? Palette.Of('n') : default)
            : depth == 0 ? Palette.Of('E')
            : y == waterline(x) ? Palette.Of('k')
            : Dither.Shade("gDDdd", depth / 44f + (Dither.Scatter(x / 2, y, 22) == 0 ? -0.3f : 0), x, y));

    private void Village()
    {
        // Pines go first so that buildings overlap them.
        Place("pine", (4, 136), (112, 139), (120, 142), (316, 118), (308, 120), (250, 128), (243, 133), (258, 125));
        Place("mill", (284, 119));
        Lit("inn", 90, 148);
        Lit("cottage", 14, 154);
        Lit("hut", 124, 152);
        Lit("hut", 262, 140);
        Lit("cottage", 298, 146);
        Lit("lamp_post", 66, 156);
        Lit("lamp_post", 240, 148);
        Glow(48, 142, 16);
        Place("fence", (84, 162), (272, 154));
        Place("boat", (172, 152));
    }

    private void Foreground()
    {
        int Verge(int x) => 174 + Swell(x + 20, -5, 44) + Swell(x, 1, 6) - (x > 250 ? (x - 250) / 9 : 0);

        Land(Verge, (_, _, _) => Palette.Of('k'));
        for (int x = 0; x < Width; x += 4 + Dither.Scatter(x, 6, 9))
        {
            Place(x is > 100 and < 260 && x % 3 == 0 ? "reeds" : "tuft", (x, Verge(x) + 2));
        }

        for (int ember = 0; ember < 44; ember++)
        {
            // One ember in three goes to the right edge and rises less than 40 rows; the others
            // stay within the left 120 columns and may rise 149.
            int x = ember % 3 == 0 ? Width - Dither.Scatter(ember, 7, 80) : Dither.Scatter(ember, 7, 120);
            canvas.Set(x, 172 - Dither.Scatter(ember, 8, ember % 3 == 0 ? 40 : 150), "yOYy"[ember % 4]);
        }
    }

    /// <summary>Paints everything below a line; the colour is chosen by x, y and depth under the line.</summary>
    private void Land(Func<int, int> top, Func<int, int, int, Rgba> colourAt) =>
        canvas.Blit(Picture.Generate(Width, Height, (x, y) => y < top(x) ? default : colourAt(x, y, y - top(x))));

    /// <summary>Stands a piece on each point, by the middle of its bottom edge.</summary>
    private void Place(string name, params (int X, int Y)[] feet)
    {
        var piece = pieces[name];
        foreach (var (x, y) in feet)
        {
            canvas.Blit(piece, x - piece.Width / 2, y - piece.Height);
        }
    }

    private void Lit(string name, int x, int y)
    {
        // The glow recolours grass already on the canvas, so it goes down before the piece that
        // stands in it.
        Glow(x, y, pieces[name].Width / 2 + 6);
        Place(name, (x, y));
    }

    /// <summary>A pool of lamplight on the grass below a point.</summary>
    private void Glow(int centreX, int centreY, int reach) =>
        canvas.Blit(Picture.Generate(Width, Height, (x, y) =>
            "gDd".Any(grass => canvas[x, y] == Palette.Of(grass))
                ? Dither.Shade("8Ee.", new Vector2(x - centreX, (y - centreY) * 2.6f).Length() / reach, x, y)
                : default));
}
