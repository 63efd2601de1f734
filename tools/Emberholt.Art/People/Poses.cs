/*
 * Builds the poses from hand positions and aims. Clip runs a frame builder for each facing and
 * names the results, and the builders start from Rest, except for Attack, whose poses are written
 * out in full. In each attack the first frame sets Draws and the second sets Cuts. Side poses are
 * given as seen facing right, since Figure.Paint mirrors the left ones.
 */
namespace Emberholt.Art.People;

/// <summary>The one pose table. Every layer is painted from it, which keeps the layers aligned.</summary>
public static class Poses
{
    /// <summary>
    /// Built anew on each read. The dead pose bypasses Clip, so it sets its own name.
    /// </summary>
    public static IEnumerable<Pose> All =>
    [
        .. Clip("idle", facing => Breathing(Rest(facing))),
        .. Clip("walk", Walk),
        .. Clip("attack", Attack),
        new Pose(Facing.Down, new(8, 21, Aim.South), new(22, 21, Aim.East)) { Name = "dead_0", Dead = true },
    ];

    /// <summary>
    /// These have the same names as the idle poses in All, and so do those of Presenting, so a
    /// villager's sheet can use either as its idle clip.
    /// </summary>
    public static IEnumerable<Pose> Standing => Clip("idle", facing => Breathing(Rest(facing)));

    /// <summary>Standing with the main hand held out, so that a tall tool clears the head.</summary>
    public static IEnumerable<Pose> Presenting => Clip("idle", facing => Breathing(Present(facing)));

    /// <summary>
    /// Gives names such as 'walk_left_2', with the index starting at 0 for each facing. FittingRoom
    /// selects poses by these names.
    /// </summary>
    private static IEnumerable<Pose> Clip(string clip, Func<Facing, Pose[]> frames) =>
        Enum.GetValues<Facing>().SelectMany(facing =>
            frames(facing).Select((pose, i) => pose with { Name = $"{clip}_{facing}_{i}".ToLowerInvariant() }));

    /// <summary>
    /// Bob moves the hands along with the upper body, so their positions need no change.
    /// </summary>
    private static Pose[] Breathing(Pose pose) => [pose, pose with { Bob = 1 }];

    /// <summary>
    /// The main hand changes sides between front and back view. A hand is 2 pixels wide, so x 9 in
    /// the 32 pixel frame mirrors to 32 - 9 - 2 = 21.
    /// </summary>
    private static Pose Rest(Facing facing) => facing switch
    {
        Facing.Down => new(facing, new(9, 22, Aim.NorthWest), new(21, 22, Aim.East)),
        Facing.Up => new(facing, new(21, 22, Aim.NorthEast), new(9, 22, Aim.West)),
        _ => new(facing, new(13, 22, Aim.NorthWest, Near: true), new(20, 22, Aim.East)),
    };

    /// <summary>
    /// In side view the main hand moves forward to x 23 and is no longer the near one, so the off
    /// hand takes the near place at x 14.
    /// </summary>
    private static Pose Present(Facing facing) => Rest(facing) with
    {
        Main = facing switch
        {
            Facing.Down => new(6, 21, Aim.North),
            Facing.Up => new(24, 21, Aim.North),
            _ => new(23, 22, Aim.North),
        },
        Off = facing is Facing.Left or Facing.Right ? new(14, 22, Aim.East, Near: true) : Rest(facing).Off,
    };

    private static Pose[] Walk(Facing facing)
    {
        var rest = Rest(facing);
        // The hands swing against each other. With swing -1 in side view the main hand goes from x
        // 13 to 11 and the off hand from 20 to 21; seen from front or back they move one pixel up
        // and down instead.
        Pose Stride(string legs, int swing) => rest with
        {
            Legs = legs,
            Bob = 1,
            Main = rest.Sideways ? rest.Main.Moved(2 * swing, 0) : rest.Main.Moved(0, swing),
            Off = rest.Sideways ? rest.Off.Moved(-swing, 0) : rest.Off.Moved(0, -swing),
        };

        // The resting pose comes between the two opposite strides, and again at the end so that
        // the loop runs smoothly.
        return [Stride("legs_step", -1), rest, Stride("legs_pass", 1), rest];
    }

    // Wind up or draw, cut or loose, follow through. The off hand stays forward, as guard or as bow arm.
    private static Pose[] Attack(Facing facing) => facing switch
    {
        Facing.Down =>
        [
            new(facing, new(7, 18, Aim.NorthWest), new(17, 24, Aim.South, true)) { Draws = true },
            new(facing, new(12, 23, Aim.South, true), new(18, 23, Aim.South, true))
            {
                Cuts = true, Bob = 2, Legs = "legs_step",
            },
            new(facing, new(14, 23, Aim.SouthEast, true), new(20, 22, Aim.South, true)) { Bob = 1, Legs = "legs_step" },
        ],
        Facing.Up =>
        [
            new(facing, new(23, 21, Aim.SouthEast), new(6, 13, Aim.North)) { Draws = true, Bob = 1 },
            new(facing, new(24, 13, Aim.North), new(6, 13, Aim.North)) { Cuts = true, Bob = -1, Legs = "legs_step" },
            new(facing, new(23, 16, Aim.North), new(7, 15, Aim.North)) { Legs = "legs_step" },
        ],
        _ =>
        [
            new(facing, new(8, 18, Aim.NorthWest, true), new(22, 21, Aim.East)) { Draws = true, Lean = -1 },
            new(facing, new(19, 20, Aim.East, true), new(20, 21, Aim.East))
            {
                Cuts = true, Lean = 2, Bob = 1, Legs = "legs_step",
            },
            new(facing, new(17, 22, Aim.SouthEast, true), new(20, 21, Aim.East))
            {
                Lean = 1, Bob = 1, Legs = "legs_step",
            },
        ],
    };
}
