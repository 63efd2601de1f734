/*
 * Turns a piece and a pose into pictures on a 64 x 64 canvas, each paired with a depth for
 * stacking. Place chooses by slot: worn grids are looked up by name and view, arms and fists are
 * drawn from the pose's hand positions, and held things are built around a fixed grip and then
 * moved to the hand. Whatever sits above the legs shifts with the pose's lean and bob, while the
 * legs stay put.
 */
namespace Emberholt.Art.People;

/// <summary>Places pieces for one pose, each on a canvas that has a margin around the 32 x 32 frame.</summary>
public sealed class Rig(GridFile grids, Pose pose)
{
    public const int FrameSize = 32;
    public const int Margin = 16;
    public const int CanvasSize = FrameSize + 2 * Margin;

    // A held thing is drawn with the hand at the canvas's centre, so that turning it keeps the grip in place.
    private const int Grip = CanvasSize / 2 - 1;
    private const int ShoulderY = 19;

    public static Picture Canvas() => new(CanvasSize, CanvasSize);

    public IEnumerable<(Picture Picture, Depth Depth)> Place(Piece piece)
    {
        (Picture, Depth) Upper(Picture picture, Depth depth) => (piece.Colour(picture).Shift(pose.Lean, pose.Bob), depth);

        // Trousers and shoes share the pose's leg grid, and each blanks the other's ramp. The
        // blanking must come before Colour, since a tint can land on the letters being blanked:
        // Hide trousers become 56788, which a later blanking of 5678 would wipe out. A slot not
        // listed here falls through to Held.
        return piece.Slot switch
        {
            Slot.Head => [Upper(Worn(piece.Grid), Depth.Head)],
            Slot.Torso => [Upper(Widened(Worn(piece.Grid)), Depth.Torso)],
            Slot.Shoulder => [Upper(Worn(piece.Grid), Depth.Shoulder)],
            Slot.Back => [Upper(Widened(Worn(piece.Grid)), pose.Facing == Facing.Up ? Depth.Back : Depth.Behind)],
            Slot.Trousers => [(piece.Colour(Worn(pose.Legs).Recolour("5678>....")), Depth.Legs)],
            Slot.Shoes => [(piece.Colour(Worn(pose.Legs).Recolour("nNbBc>.....")), Depth.Legs)],
            Slot.Sleeves => Arms().Select(arm =>
                Upper(Arm(arm.ShoulderX, arm.Hand), arm.Hand.Near ? Depth.NearArm : Depth.FarArm)),
            Slot.Hands or Slot.Gloves => Arms().Select(arm =>
                Upper(Fist(arm.Hand, piece.Slot), arm.Hand.Near ? Depth.NearHand : Depth.FarHand)),
            _ => [Held(piece)],
        };
    }

    /// <summary>The grid for this view, or else the one for any view, or else nothing: a beard has no back.</summary>
    public Picture Worn(string grid)
    {
        string[] names = [pose.Dead ? $"{grid}.dead" : "", $"{grid}.{pose.View}", grid];
        if (names.FirstOrDefault(grids.Has) is { } name)
        {
            return Anchored(name, Margin);
        }

        // A grid drawn only for other views gives an empty canvas, while a name with no frames at
        // all throws.
        bool known = grids.Frames.Any(frame => frame.Name.StartsWith($"{grid}."));
        return known ? Canvas() : throw new FormatException($"There is no grid '{grid}'.");
    }

    private static Picture Fist(Hand hand, Slot slot)
    {
        var fist = slot == Slot.Gloves ? Picture.FromRows("98", "87") : Picture.FromRows("SS", "Ss");
        return Canvas().Blit(fist, Margin + hand.X, Margin + hand.Y);
    }

    private static Picture Arm(int shoulderX, Hand hand)
    {
        var brush = Picture.FromRows("Bb", "bN");
        var arm = Canvas();
        // The longer axis sets the count, so the brush moves at most one pixel per step on either
        // axis and leaves no gaps. From (10, 19) to (8, 26) that is 7 steps and 8 stamps.
        int steps = Math.Max(Math.Abs(hand.X - shoulderX), Math.Abs(hand.Y - ShoulderY));
        for (int i = 0; i <= steps; i++)
        {
            var point = Vector2.Lerp(new(shoulderX, ShoulderY), new(hand.X, hand.Y), (float)i / steps);
            arm.Blit(brush, Margin + (int)MathF.Round(point.X), Margin + (int)MathF.Round(point.Y));
        }

        // Outlining waits for the last stamp, so the line runs round the whole arm. It uses n, the
        // first letter of the cloth ramp, so a sleeve's tint recolours it too.
        return arm.Outline('n');
    }

    private Picture Anchored(string name, int origin)
    {
        var frame = grids.FrameNamed(name);
        int[] pivot = frame.Pivot ?? throw new FormatException($"The grid '{name}' lacks its 'at'.");
        return Canvas().Blit(frame.Picture, origin - pivot[0], origin - pivot[1]);
    }

    private (int ShoulderX, Hand Hand)[] Arms()
    {
        int spread = pose.Stout ? 1 : 0;
        return pose.Facing switch
        {
            Facing.Down => [(10 - spread, pose.Main), (20 + spread, pose.Off)],
            Facing.Up => [(20 + spread, pose.Main), (10 - spread, pose.Off)],
            _ => [(pose.Main.Near ? 14 : 16, pose.Main), (pose.Off.Near ? 14 : 16, pose.Off)],
        };
    }

    // Repeats one column on either side of the buttons.
    private Picture Widened(Picture torso)
    {
        // Canvas columns 29 to 34 stay, and the rest read one column nearer the middle, so 28 and
        // 29 both show 29 while 34 and 35 both show 34. The edges stay in range: 0 reads 1 and 63
        // reads 62.
        int Source(int x) => x < Margin + 13 ? x + 1 : x > Margin + 18 ? x - 1 : x;
        return pose.Stout ? Picture.Generate(CanvasSize, CanvasSize, (x, y) => torso[Source(x), y]) : torso;
    }

    private (Picture, Depth) Held(Piece piece)
    {
        var hand = piece.Slot is Slot.Blade or Slot.Tool ? pose.Main : pose.Off;
        var picture = piece.Slot switch
        {
            Slot.Blade => Blade(piece),
            Slot.Bow => Bow(piece),
            Slot.Tool when pose.Facing != Facing.Down => piece.Colour(Anchored(piece.Grid, Grip)).Outline().Mirror(),
            _ => piece.Colour(Anchored(piece.Grid, Grip)).Outline(),
        };

        if (piece.Slot is Slot.Blade or Slot.Tool)
        {
            // Clears the 2 x 2 block where the fist goes, rows and columns 31 and 32, so that the
            // hand shows around the handle. Mirroring about the canvas's centre maps this block
            // onto itself.
            picture = picture.Without(Canvas().Fill(Grip, Grip, 2, 2, 'k'));
        }

        var depth = piece.Slot switch
        {
            _ when pose.Facing == Facing.Up => Depth.Behind,
            Slot.Shield when pose.Sideways => Depth.FarHeld,
            Slot.Bow when pose.Sideways && !pose.Draws => Depth.Behind,
            _ => Depth.Front,
        };
        // Moves the grip from 31 to the hand's pixel: with hand.X at 10 and no lean, the shift is
        // 16 + 10 - 31 = -5, and 31 lands on 26, where Fist draws.
        return (picture.Shift(Margin + hand.X + pose.Lean - Grip, Margin + hand.Y + pose.Bob - Grip), depth);
    }

    private Picture Blade(Piece piece)
    {
        // Two drawings serve all the aims: odd numbers take the slanted one, and half the number
        // gives the turns. Aim 5 is the slanted grid with Rotate(2).
        int aim = (int)pose.Main.Aim;
        string grid = $"{piece.Grid}.{(aim % 2 == 0 ? "upright" : "slanted")}";
        var blade = piece.Colour(Anchored(grid, Grip)).Outline().Rotate(aim / 2);
        if (!pose.Cuts)
        {
            return blade;
        }

        var trail = Anchored("swish", Grip).Fade(200);
        return (pose.Sideways ? trail : trail.Flip().Rotate(aim / 2 - 1)).Blit(blade);
    }

    private Picture Bow(Piece piece)
    {
        var whole = Anchored($"{piece.Grid}.{(pose.Draws ? "drawn" : "rest")}", Grip);
        // The pixels in 4, 0, w and R are blanked before outlining and laid back on top from the
        // whole grid, so they get no outline of their own.
        var bow = piece.Colour(whole.Recolour("40wR>....")).Outline().Blit(piece.Colour(whole));
        return pose.Off.Aim == Aim.West ? bow.Mirror() : bow.Rotate((int)pose.Off.Aim / 2 - 1);
    }
}
