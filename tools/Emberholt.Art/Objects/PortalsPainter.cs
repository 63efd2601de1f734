/*
 * Paints two portals and a teleporter pad as looping clips of six steps. Whirl computes the swirl
 * behind the arch, and Pad stamps rising sparks over a stone whose light blinks.
 */
using Emberholt.Art.Creatures;
using Emberholt.Art.Effects;

namespace Emberholt.Art.Objects;

/// <summary>Paints the portals, a stone arch around a whirl, and the teleporter pad.</summary>
public sealed class PortalsPainter : IPainter
{
    private const int Steps = 6;
    private const string WhirlRamp = "nNNbbBcw";

    public string Name => "objects/portals";

    public void Paint()
    {
        var grids = GridFile.Load("objects/portal.txt");
        var frames = Enumerable.Range(0, Steps)
            .Select(step => new Picture(32, 32)
                .Blit(Whirl(step), 6, 5)
                .Blit(grids["arch"].LitFromLeft(), 1, 0)
                .GroundShadow(16, 28, 32, 7))
            .ToList();
        new Sheet("objects/portal_blue") { Pivot = [16, 27] }.AddClip("idle", frames).Save();
        // Recolours the finished frames, so matching colours in the arch change too.
        new Sheet("objects/portal_violet") { Pivot = [16, 27] }
            .AddClip("idle", frames.Select(frame => frame.Recolour("nNbBc>vVpPi")))
            .Save();

        var pads = Enumerable.Range(0, Steps).Select(step => Pad(grids["pad"], step));
        new Sheet("objects/teleporter") { Pivot = [14, 18] }.AddClip("idle", pads).Save();
    }

    private static Picture Whirl(int step) => Picture.Generate(20, 23, (x, y) =>
    {
        // Rounds the top: row 0 keeps x 6 to 13, row 5 keeps x 1 to 18.
        if (y < 6 && Math.Abs(x - 9.5f) > y + 4)
        {
            return default;
        }

        var offset = new Vector2(x - 9.5f, (y - 11.5f) * 0.8f);
        // Doubling the angle makes two arms. Six steps then turn the whirl by half a circle, after
        // which it looks the same and the loop closes.
        float arm = MathF.Sin(2 * MathF.Atan2(offset.Y, offset.X) + offset.Length() * 0.9f + step * MathF.Tau / Steps);
        // Brightest at the centre; the clamp below catches values outside the ramp's eight
        // colours.
        float light = 6.6f - offset.Length() * 0.45f + arm * 1.5f;
        return Palette.Of(WhirlRamp[Math.Clamp((int)light, 0, WhirlRamp.Length - 1)]);
    });

    private static Picture Pad(Picture stone, int step)
    {
        var picture = new Picture(28, 28).Blit(step < Steps / 2 ? stone.Recolour("B>c") : stone, 0, 10);
        foreach (var (index, x) in new[] { 7, 17, 11, 20, 14 }.Index())
        {
            // Adding five per spark puts each one a frame behind the one before. Spark 2 at step 0
            // has age 4, so it is a single pixel at y 4.
            int age = (step + index * 5) % Steps;
            picture.Stamp(Picture.FromRows(age < 4 ? ["w", "c", "B"] : ["c"]), x, 16 - age * 3 + index % 2 * 2);
        }

        return picture;
    }
}
