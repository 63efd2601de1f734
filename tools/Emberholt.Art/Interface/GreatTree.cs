/*
 * Paints a large tree onto a canvas that the caller owns, in layers from back to front. Paint puts
 * dark foliage down first, then the wood with its door and windows, then lanterns, and last the
 * lit crowns, which hide the tops of boughs and ropes. Wood merges the limbs into one silhouette
 * before Bark shades it, so no seams show where they join.
 */
namespace Emberholt.Art.Interface;

/// <summary>The tree that shelters the village in the title picture, painted in that picture's coordinates.</summary>
public static class GreatTree
{
    /// <summary>Trunk, roots and boughs: a curve through a bend, and the radius at each end.</summary>
    private static readonly (Vector2 From, Vector2 Bend, Vector2 To, float Thick, float Thin)[] Limbs =
    [
        (new(46, 132), new(54, 100), new(44, 66), 14, 10),
        (new(44, 120), new(36, 138), new(14, 141), 9, 1.5f),
        (new(52, 120), new(58, 138), new(80, 141), 9, 1.5f),
        (new(46, 86), new(30, 70), new(4, 58), 7, 3),
        (new(52, 88), new(66, 68), new(96, 62), 7, 2),
        (new(46, 72), new(52, 52), new(66, 36), 7, 3),
        (new(42, 72), new(34, 52), new(24, 36), 6, 3),
    ];

    /// <summary>Masses of leaves from back to front: centre and half size.</summary>
    private static readonly (int X, int Y, int Across, int Down)[] Crowns =
    [
        (40, 12, 34, 12), (4, 22, 24, 13), (66, 28, 20, 11), (34, 32, 26, 11),
        (88, 54, 17, 7), (2, 52, 20, 9), (58, 48, 15, 6),
    ];

    private static readonly (int X, int Y, int Rope)[] Lanterns =
        [(12, 64, 9), (26, 72, 10), (74, 70, 12), (90, 64, 8), (103, 60, 12)];

    public static void Paint(Picture canvas, GridFile pieces)
    {
        foreach (var (x, y, across, down) in Crowns)
        {
            // The back layer hangs 6 lower and reaches 2 further each side, so it shows as shadow
            // beneath the lit leaves.
            Leaves(canvas, pieces["leaves"], (x, y + 6, across + 2, down), _ => "kkdd");
        }

        canvas.Blit(Wood(canvas.Width, canvas.Height))
            .Blit(pieces["tree_door"], 43, 130)
            .Blit(pieces["tree_window"], 48, 110)
            .Blit(pieces["tree_window"], 43, 94);
        foreach (var (x, y, rope) in Lanterns)
        {
            canvas.Fill(x, y, 1, rope, 'k').Blit(pieces["lantern"], x - 2, y + rope);
        }

        foreach (var crown in Crowns)
        {
            Leaves(canvas, pieces["leaves"], crown, LeafShades);
        }
    }

    /// <summary>
    /// The four keys returned replace 1 to 4 in the leaf drawing, in that order.
    /// </summary>
    private static string LeafShades(float light) => light switch
    {
        > 0.75f => "DgEy",
        > 0.1f => "dDgE",
        > -0.6f => "ddDg",
        _ => "kddD",
    };

    private static Picture Wood(int width, int height)
    {
        const int Steps = 60;
        var shape = new Picture(width, height);
        foreach (var (from, bend, to, thick, thin) in Limbs)
        {
            for (int step = 0; step <= Steps; step++)
            {
                float t = step / (float)Steps;
                // Blending the two blends gives a quadratic curve that starts at From, ends at To
                // and is pulled towards Bend. Discs at 61 points along it, shrinking from Thick to
                // Thin, overlap into a limb.
                var at = Vector2.Lerp(Vector2.Lerp(from, bend, t), Vector2.Lerp(bend, to, t), t);
                int size = (int)(2 * float.Lerp(thick, thin, t));
                shape.Blit(PictureEdits.Ellipse(size, size, 'w'), (int)at.X - size / 2, (int)at.Y - size / 2);
            }
        }

        // Cutting the shape off below row 141 gives the roots a flat foot on the ground.
        return Picture.Generate(width, height, (x, y) => shape[x, y].IsClear || y > 141 ? default : Bark(shape, x, y));
    }

    private static Rgba Bark(Picture shape, int x, int y)
    {
        const string Ramp = "k567O";
        // Counts pixels to the clear edge on the right, the side where Backdrop puts the sun. The
        // test for 40 makes First succeed even in wide wood.
        int fromLitEdge = Enumerable.Range(1, 40).First(step => shape[x + step, y].IsClear || step == 40);
        int shade = fromLitEdge switch { 1 => 4, <= 4 => 3, <= 13 => 2, _ => 1 };
        // The sine bends the strands so that furrows wander. One strand in four is a furrow,
        // broken at random in stretches of seven rows.
        int strand = x + (int)(2.5f * MathF.Sin(y / 9f + x / 11f));
        bool furrow = strand % 4 == 0 && Dither.Scatter(strand, y / 7, 4) > 0;
        // Furrows and the shade under the crown each cost one step. An edge pixel with both falls
        // from 4 to 2; deep wood would reach -1, hence the floor.
        return Palette.Of(Ramp[Math.Max(0, shade - (furrow ? 1 : 0) - (y < 68 + Dither.Scatter(x, 0, 9) ? 1 : 0))]);
    }

    private static void Leaves(
        Picture canvas,
        Picture clump,
        (int X, int Y, int Across, int Down) mass,
        Func<float, string> shades)
    {
        // Rows run from the bottom up, so higher clumps overlap lower ones.
        for (int y = mass.Down; y >= -mass.Down; y -= 4)
        {
            for (int x = -mass.Across; x <= mass.Across; x += 8)
            {
                var place = new Vector2(x + Dither.Scatter(x, y + mass.Y, 7) - 3, y + Dither.Scatter(y, x + mass.X, 5) - 2);
                // Scaled so that the mass's edge is at length 1; allowing 1.1 makes the outline
                // ragged.
                var inMass = place / new Vector2(mass.Across, mass.Down);
                if (inMass.Length() <= 1.1f)
                {
                    // Light comes from the upper right: (0.7, -0.7) gives 0.91, the brightest set,
                    // and the opposite corner the darkest.
                    var leaves = clump.Recolour("1234", shades(0.6f * inMass.X - 0.7f * inMass.Y));
                    canvas.Blit(leaves, mass.X + (int)place.X - clump.Width / 2, mass.Y + (int)place.Y - clump.Height / 2);
                }
            }
        }
    }
}
