using static Emberholt.Art.World.MapPlan;

namespace Emberholt.Art.World.Ground;

/// <summary>A terrain's cells as a shape in pixels.</summary>
public sealed class Mask
{
    // The edge's noise repeats every two tiles, so that equal neighbourhoods give equal tiles.
    private const int NoisePeriod = 2 * Tile;

    private readonly float[] cover = new float[Pixels * Pixels];

    private Mask(MapPlan plan, Terrain terrain, Func<int, int, float> coverAt)
    {
        foreach (var (column, row) in Area.Everywhere.Cells)
        {
            if (!Enumerable.Range(0, 9).Any(i => plan.Has(column + i % 3 - 1, row + i / 3 - 1, terrain)))
            {
                continue;
            }

            for (int i = 0; i < Tile * Tile; i++)
            {
                int x = column * Tile + i % Tile;
                int y = row * Tile + i / Tile;
                cover[y * Pixels + x] = coverAt(x, y);
            }
        }
    }

    public bool this[int x, int y] => Cover(x, y) >= 0.5f;

    /// <summary>The cells exactly.</summary>
    public static Mask Square(MapPlan plan, Terrain terrain) =>
        new(plan, terrain, (x, y) => plan.Has(x / Tile, y / Tile, terrain) ? 1 : 0);

    /// <summary>The cells with their corners rounded, and an edge that waves and frays by the given amounts.</summary>
    public static Mask Rounded(MapPlan plan, Terrain terrain, float wave, float fray) => new(plan, terrain, (x, y) =>
    {
        float sum = wave * Dice.Noise(x, y, 8, NoisePeriod, 1) + fray * Dice.Noise(x, y, 2, NoisePeriod, 2);
        for (int i = 0; i < 9; i++)
        {
            if (plan.Has(x / Tile + i % 3 - 1, y / Tile + i / 3 - 1, terrain))
            {
                sum += Weight(i % 3, x) * Weight(i / 3, y);
            }
        }

        return sum;
    });

    /// <summary>About 0 well outside, a half on the edge, and about 1 well inside.</summary>
    public float Cover(int x, int y) => cover[Math.Clamp(y, 0, Pixels - 1) * Pixels + Math.Clamp(x, 0, Pixels - 1)];

    /// <summary>
    /// The steps from a pixel in a direction to the other side of the edge, or the limit if it is further.
    /// </summary>
    public int StepsToEdge(int x, int y, int right, int down, int limit)
    {
        int steps = 1;
        while (steps < limit && this[x + steps * right, y + steps * down] == this[x, y])
        {
            steps++;
        }

        return steps;
    }

    public bool IsEdge(int x, int y) =>
        this[x - 1, y] != this[x, y] || this[x + 1, y] != this[x, y] || this[x, y - 1] != this[x, y]
            || this[x, y + 1] != this[x, y];

    /// <summary>
    /// The quadratic B-spline weight at a pixel of the cell before (0), its own (1) or the one after (2).
    /// </summary>
    private static float Weight(int neighbour, int pixel)
    {
        float t = (pixel % Tile + 0.5f) / Tile;
        return neighbour switch
        {
            0 => (1 - t) * (1 - t) / 2,
            1 => 0.75f - (t - 0.5f) * (t - 0.5f),
            _ => t * t / 2,
        };
    }
}
