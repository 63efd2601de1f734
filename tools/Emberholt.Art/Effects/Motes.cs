namespace Emberholt.Art.Effects;

/// <summary>Scatters small drawings over an effect's frame. Time runs from 0 to 1 through the clip.</summary>
public sealed class Motes
{
    private const int LifeSteps = 4;

    // Stepping by the golden ratio spreads motes evenly without a pattern, and the same on every run.
    private const float Spread = 0.618034f;

    private readonly GridFile grids = GridFile.Load("effects/motes.txt");

    public Picture this[string name] => grids[name];

    /// <summary>Motes that drift up through the canvas, each at its own age, so that the clip loops.</summary>
    public Picture Rise(Picture canvas, string mote, int count, float time)
    {
        for (int i = 0; i < count; i++)
        {
            float age = (time + (float)i / count) % 1;
            float x = 4 + (i * Spread + 0.1f) % 1 * (canvas.Width - 8);
            canvas.Stamp(Aged(mote, age), x, canvas.Height - 6 - i % 2 * 4 - age * (canvas.Height - 14));
        }

        return canvas;
    }

    /// <summary>Motes that fly out from the canvas's centre, slowing as they go.</summary>
    public Picture Scatter(Picture canvas, string mote, int count, float time)
    {
        for (int i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i + 0.3f) / count);
            float distance = (canvas.Width / 2 - 4) * MathF.Sqrt(time + 0.05f) * (i % 2 == 0 ? 1 : 0.7f);
            float age = Math.Min(0.99f, time + i % 3 * 0.08f);
            canvas.Stamp(Aged(mote, age), canvas.Width / 2 + cos * distance, canvas.Height / 2 + sin * distance);
        }

        return canvas;
    }

    private Picture Aged(string mote, float age) =>
        grids.Has(mote) ? grids[mote] : grids[$"{mote}_{(int)(age * LifeSteps)}"];
}
