/*
 * Draws a few props in code instead of reading them from the grid files. PropCatalogue takes them
 * from All and adds them after the others. Each is made as a ready Prop without Prop.Standing, so
 * it has no foot to block the way and gets no ground shadow.
 */
namespace Emberholt.Art.World.Props;

/// <summary>Props that are plain geometry: goals, the mine's gate, the waterfall and pools of light.</summary>
public static class Fixtures
{
    private const int FallFrames = 4;

    public static IEnumerable<Prop> All() =>
    [
        new Prop("goal_west", [Goal()], Flat: true),
        new Prop("goal_east", [Goal().Mirror()], Flat: true),
        new Prop("mine_gate", [MineGate()]),
        new Prop("waterfall", [.. Enumerable.Range(0, FallFrames).Select(Waterfall)], Flat: true),
        Glow("glow_warm", 'O'),
        Glow("glow_cold", 'B'),
        Glow("glow_violet", 'p'),
    ];

    private static Prop Glow(string name, char key)
    {
        var pool = new Picture(76, 56);
        // Four ellipses share one centre: at inset 6 the size is 60 by 44, placed at (8, 6). Steps
        // divisible by 3 keep the divisions exact.
        for (int inset = 0; inset <= 18; inset += 6)
        {
            pool.Blit(PictureEdits.Ellipse(76 - 8 * inset / 3, 56 - 2 * inset, key).Fade(17), 4 * inset / 3, inset);
        }

        return new Prop(name, [pool], Flat: true);
    }

    private static Picture Goal()
    {
        var net = Picture.FromRows("4~~~", "~4~4", "~~4~", "~4~4").Repeat(22, 70);
        var frame = new Picture(26, 80)
            .Fill(1, 6, 2, 72, '4').Fill(1, 6, 22, 2, '4').Fill(1, 76, 22, 2, '4')
            .Fill(22, 1, 3, 78, 'w').Fill(24, 1, 1, 78, '3');
        return new Picture(26, 80).Blit(net, 1, 7).Blit(frame.Outline());
    }

    private static Picture MineGate()
    {
        var post = Picture.FromRows("988776", "987776", "988776", "988766", "888776").Repeat(6, 40);
        var beam = Picture.FromRows("9999999", "8888888", "8877788", "8888888", "7777777", "6666666").Repeat(84, 6);
        // The posts are darkened on rows 6 to 8, just below the beam, which then covers rows 0 to
        // 5.
        var gate = new Picture(84, 44).Blit(post, 5, 4).Blit(post, 73, 4).Darken(0, 6, 84, 3).Blit(beam);
        var strap = Picture.FromRows("32", "21", "21", "41", "21", "11");
        return gate.Blit(strap, 7).Blit(strap, 75).Crop(-1, -1, 86, 45 + Prop.Skirt).Outline();
    }

    private static Picture Waterfall(int frame) => Picture.Generate(40, 46, (x, y) =>
    {
        // Each frame moves the streaks 4 pixels down in a cycle of 16, so a fifth frame would
        // equal the first and the loop has no jump. Adding 16 keeps the sum from going negative:
        // frame 3 at y 0 gives 4.
        int streak = (y + 16 - 4 * frame + Dice.Below(16, x / 2, 0, 1)) % 16;
        int spray = Dice.Below(4, x / 3, frame, 2);
        return Palette.Of(y switch
        {
            _ when y > 41 + spray || y < Math.Abs(x - 20) / 8 => '.',
            _ when y > 39 + spray => 'c',
            _ when y > 34 + spray => 'w',
            _ when x is < 2 or > 37 => '.',
            _ when x is 2 or 37 => 'N',
            _ => "wccBBBBBBBbbbBBc"[streak],
        });
    });
}
