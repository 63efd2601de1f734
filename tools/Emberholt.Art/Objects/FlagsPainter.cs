/*
 * Paints a six-frame idle clip for each flag. Wave bends the cloth, then the outline follows the
 * bent shape, and the pole is drawn over its edge.
 */
using Emberholt.Art.Creatures;

namespace Emberholt.Art.Objects;

/// <summary>Paints each flag with a wave running through its cloth.</summary>
public sealed class FlagsPainter : IPainter
{
    private const int Steps = 6;

    public string Name => "objects/flags";

    public void Paint()
    {
        var grids = GridFile.Load("objects/flag.txt");
        foreach (var flag in grids.Frames)
        {
            var frames = Enumerable.Range(0, Steps).Select(step => new Picture(23, 30)
                .Blit(Wave(flag.Picture.Pad(2), step).Outline(), 4, 2)
                .Blit(grids["_pole"], 1, 0)
                .GroundShadow(5, 27, 10, 4));
            new Sheet($"objects/{flag.Name}") { Pivot = [5, 26] }.AddClip("idle", frames).Save();
        }
    }

    private static Picture Wave(Picture cloth, int step)
    {
        var shaded = cloth.Darken();
        return Picture.Generate(cloth.Width, cloth.Height, (x, y) =>
        {
            // Each step shifts the wave by a sixth of a turn, so the last frame leads back into
            // the first.
            float phase = x * 0.5f - step * MathF.Tau / Steps;
            // The sway grows from nothing at x 0 to full at x 7, which holds the cloth still at
            // the pole.
            int rise = (int)MathF.Round(MathF.Sin(phase) * Math.Min(1, x / 7f));
            return (MathF.Cos(phase) < -0.75f ? shaded : cloth)[x, y + rise];
        });
    }
}
