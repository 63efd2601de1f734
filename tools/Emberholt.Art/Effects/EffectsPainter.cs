/*
 * Draws visual effects frame by frame from formulas and small grid drawings, and saves each as its
 * own sheet. Paint hands Save a frame function, which Save calls with times from 0 up to, but not
 * including, 1. Looping effects rely on that gap, since time 1 would repeat frame 0. The frame
 * functions lean on Shapes and Motes, whose Stamp, Rise and Scatter draw into the canvas they are
 * given and return it. Save also gathers the frames in lineUp, so the contact sheet has to come
 * last.
 */
namespace Emberholt.Art.Effects;

/// <summary>Paints each effect as a sheet with the one clip "play".</summary>
public sealed class EffectsPainter : IPainter
{
    private readonly Motes motes = new();
    private readonly GridFile grids = GridFile.Load("effects/projectiles.txt");
    private readonly List<Picture> lineUp = [];

    public void Paint()
    {
        Save("slash", 5, 20, time => Slash(26, 0.5f, "wwcB", time));
        Save("heavy_slash", 6, 18, time => Slash(40, 0.6f, "wwYyOr", time));
        Save("whirlwind", 6, 16, Whirlwind);
        Save("impact", 4, 18, Impact);
        Save("arrow", 1, 1, _ => grids["arrow"]);
        Save("fireball", 4, 14, Fireball, [12, 5]);
        Save("fire_burst", 7, 16, FireBurst);
        Save("frost", 8, 14, Frost, [16, 21]);
        Save("poison", 8, 10, time => motes.Rise(new Picture(22, 30), "bubble", 5, time), [11, 27]);
        Save("stun", 6, 10, Stun);
        Save("heal", 8, 12, time => motes.Rise(Ripple(26, 34, 'H', time), "cross", 5, time), [13, 28]);
        Save("buff", 8, 12, time => motes.Rise(Ripple(26, 34, 'Y', time), "chevron", 3, time), [13, 28]);
        Save("shield", 8, 10, Shield, [14, 26]);
        // Slow and warm enough to be seen over pale cobbles in the thick of a fight.
        Save("level_up", 12, 9, LevelUp, [18, 48]);
        Save("smoke", 6, 12, Smoke);
        Save("sparkle", 6, 12, time => motes.Scatter(new Picture(24, 24), "star", 6, time));
        ContactSheet.Save("effects", lineUp, 'g', scale: 3);
    }

    private void Save(string name, int count, int rate, Func<float, Picture> frameAt, int[]? pivot = null)
    {
        // A count of 4 gives times 0, 0.25, 0.5 and 0.75. The list is built once because the sheet
        // and the contact sheet both read it.
        var frames = Enumerable.Range(0, count).Select(i => frameAt((float)i / count)).ToList();
        new Sheet($"effects/{name}") { Pivot = pivot, Rates = { ["play"] = rate } }.AddClip("play", frames).Save();
        lineUp.AddRange(frames);
    }

    private static Picture Slash(int size, float thickness, string ramp, float time)
    {
        // The head stops at 0.28 turns by about time 0.38, while the tail sets off slowly and
        // catches up, so the trail first grows to about half a turn and then shortens. Thickness
        // would reach zero, a divisor in Crescent, at time 1.
        float head = Math.Min(0.28f, -0.04f + time * 0.85f);
        float tail = -0.32f + time * time * 0.5f;
        return Shapes.Crescent(size, size, tail, head, thickness * (1 - time * time), ramp);
    }

    private static Picture Whirlwind(float time)
    {
        var picture = new Picture(48, 36);
        // Two arcs half a turn apart each advance half a turn over the clip, so one ends where the
        // other began and the loop has no seam.
        foreach (float start in new[] { time / 2, time / 2 + 0.5f })
        {
            picture.Stamp(Shapes.Crescent(48, 36, start, start + 0.45f, 0.3f, "wwcB"), 24, 18);
            picture.Stamp(Shapes.Crescent(28, 20, start + 0.25f, start + 0.6f, 0.22f, "wc").Fade(190), 24, 18);
        }

        return picture;
    }

    /// <summary>
    /// The four frames measure 12, 18, 22 and 22 pixels, capped by the canvas. The hollow is
    /// negative in the first two, so the star is solid until it opens from the middle at time 0.5.
    /// </summary>
    private static Picture Impact(float time) => new Picture(22, 22)
        .Stamp(Shapes.Burst(Math.Min(22, 12 + (int)(time * 24)), 6, 0.4f, time * 1.1f - 0.3f, "wwYy"), 11, 11);

    private Picture Fireball(float time)
    {
        // Four frames give a, b, then both again flipped. The exact comparison works because
        // quarters have exact float values; another frame count would change the pattern.
        var ball = grids[time % 0.5f == 0 ? "fireball_a" : "fireball_b"];
        return time < 0.5f ? ball : ball.Flip();
    }

    private Picture FireBurst(float time)
    {
        var picture = new Picture(40, 40);
        if (time > 0.25f)
        {
            motes.Scatter(picture, "puff", 9, time);
            // Recoloured before the burst is stamped, or the burst's own colours would change too.
            picture = picture.Recolour(time < 0.6f ? "w432>yOrM" : "w432>O21K");
        }

        if (time < 0.55f)
        {
            // Doubling after the cast keeps the size even, so the star grows evenly about its
            // centre.
            int size = 16 + (int)(time * 28) * 2;
            picture.Stamp(Shapes.Burst(size, 9, 0.7f, time * 1.6f - 0.3f, time < 0.2f ? "wwwYy" : "wwYYyOr"), 20, 20);
        }

        return picture;
    }

    private Picture Frost(float time)
    {
        var picture = new Picture(32, 28).Stamp(PictureEdits.Ellipse(30, 12, 'c').Fade(120), 16, 21);
        var shard = motes["shard"];
        foreach (var (x, foot, tall) in new[] { (10, 19, 11), (21, 20, 13), (5, 23, 8), (26, 24, 8), (15, 24, 14) })
        {
            // A shard shows its top rows with their lower edge held at the foot, so it seems to
            // push out of the ground. One 14 tall shows 4, 8, 12 and then all 14 rows.
            int grown = (int)(tall * Math.Min(1, 0.3f + time * 2.5f));
            picture.Blit(shard.Crop(0, 0, shard.Width, grown), x - 3, foot - grown);
        }

        var glints = motes.Scatter(new Picture(32, 28), "star", 5, time).Recolour("Y>c");
        // The fade covers the last two frames, at strengths 175 and 87. Glints go on afterwards
        // and so keep their full strength.
        return picture.Fade(time > 0.7f ? (int)((1 - time) * 700) : 255).Blit(glints);
    }

    private Picture Stun(float time)
    {
        var picture = new Picture(24, 14).Stamp(Shapes.Ring(18, 7, 'Y').Fade(130), 12, 7);
        for (int i = 0; i < 3; i++)
        {
            // Each mote moves a third of a turn per clip, ending where its neighbour began. The
            // radii 8 and 3 flatten the orbit.
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i + time) / 3);
            picture.Stamp(motes["dizzy"], 12 + cos * 8, 7 + sin * 3);
        }

        return picture;
    }

    /// <summary>A pool of light at the foot of a canvas, with a ring spreading over it.</summary>
    private static Picture Ripple(int width, int height, char key, float time)
    {
        // Halving before the cast keeps the ring's width even: 12 at first for a canvas 26 wide,
        // 24 by time 0.875. The centre, half the width across and a quarter of it above the
        // bottom, matches the pivots given in Paint.
        int across = (int)(width * (0.25f + time / 4)) * 2;
        return new Picture(width, height)
            .Stamp(PictureEdits.Ellipse(width - 4, width / 2 - 3, key).Fade(70), width / 2, height - width / 4)
            .Stamp(Shapes.Ring(across, across / 2, key).Fade(255 - (int)(time * 150)), width / 2, height - width / 4);
    }

    private static Picture Shield(float time) => PictureEdits.Ellipse(28, 32, 'B').Fade(60)
        .Blit(Shapes.Ring(28, 32, 'c').Fade(210))
        .Blit(Shapes.Crescent(28, 32, time, time + 0.3f, 0.18f, "wc"))
        .Stamp(Shapes.Crescent(20, 24, 0.52f, 0.7f, 0.2f, "w").Fade(200), 14, 16);

    private Picture LevelUp(float time)
    {
        // The beam is widest near time 0.23 and thin at both ends. The 0.02 keeps the first
        // frame's width, a divisor below, above zero.
        float halfWidth = 11 * MathF.Sin(MathF.PI * MathF.Sqrt(time + 0.02f));
        var beam = Picture.Generate(36, 53, (x, y) =>
        {
            float aside = Math.Abs(x - 17.5f) / halfWidth;
            // Testing aside first keeps the square root from a negative number; the root rounds
            // the beam's foot.
            bool inside = aside < 1 && y < 48 + 5 * MathF.Sqrt(1 - aside * aside);
            int alpha = Math.Min(200, y / 4 * 30);
            char tone = aside < 0.4f ? 'w' : aside < 0.65f ? 'Y' : aside < 0.85f ? 'y' : 'O';
            return inside ? Palette.Of(tone).WithAlpha(alpha) : default;
        });
        var picture = Ripple(36, 57, 'Y', time).Blit(beam).Stamp(Shapes.Ring(26, 10, 'w'), 18, 47 - time * 42);
        return motes.Rise(picture, "star", 8, time).Fade(Math.Min(255, (int)((1 - time) * 900)));
    }

    private Picture Smoke(float time)
    {
        var picture = motes.Scatter(new Picture(28, 28), "puff", 7, time);
        // The extra puff fills the middle while the others are still close to it.
        return time < 0.4f ? picture.Stamp(motes["puff_1"], 14, 13) : picture;
    }
}
