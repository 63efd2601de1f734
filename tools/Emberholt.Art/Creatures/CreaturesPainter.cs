/*
 * Animates every creature source file into sprite sheets, then saves one contact sheet that
 * compares them all. For each file, Frames poses the three views through every clip, CropAlike
 * cuts the results to a common size, and the outcome goes into a working sheet. That sheet is
 * never saved itself: each sheet the creature lists, the plain one included, is saved as a
 * recoloured copy of it.
 */
namespace Emberholt.Art.Creatures;

/// <summary>Paints a sheet for each monster, pet and mount under Sources/creatures.</summary>
public sealed class CreaturesPainter : IPainter
{
    private const string Folder = "creatures";

    public void Paint()
    {
        var lineUp = new List<Picture>();
        // Directory.GetFiles promises no order, so sorting by ordinal keeps the line-up the same
        // on every machine.
        foreach (string file in Directory.GetFiles(Folders.Source(Folder)).Order(StringComparer.Ordinal))
        {
            var creature = new Creature(Path.Combine(Folder, Path.GetFileName(file)));
            // The spread draws the lazy query once into a list, which is then read again for each
            // recolouring.
            var (frames, pivot) = CropAlike([.. Frames(creature)]);
            var sheet = new Sheet(file) { Pivot = pivot }.Add(frames);
            sheet.Rates["idle"] = creature.Gait == Gait.Fly ? 7 : 2;
            sheet.Rates["walk"] = creature.Attacks ? 8 : 10;
            sheet.Rates["attack"] = 8;
            foreach (var (name, keyMap) in creature.Sheets)
            {
                sheet.Recoloured(name, keyMap).Save();
                lineUp.AddRange(frames.Where(IsKeyFrame).Select(frame => frame.Picture.Trim().Recolour(keyMap)));
            }
        }

        ContactSheet.Save(Folder, lineUp);
    }

    /// <summary>
    /// The attack frame exists only for creatures that attack, so the others put fewer pictures in
    /// the line-up.
    /// </summary>
    private static bool IsKeyFrame(Frame frame) =>
        frame.Name is "idle_down_0" or "idle_up_0" or "idle_right_0" or "attack_right_2" or "dead_0";

    private static IEnumerable<Frame> Frames(Creature creature)
    {
        var side = new CreatureRig(creature, "side");
        (string Name, Func<Pose, Picture> Draw)[] directions =
        [
            ("down", new CreatureRig(creature, "front").Draw),
            ("up", new CreatureRig(creature, "back").Draw),
            ("left", pose => side.Draw(pose).Mirror()),
            ("right", side.Draw),
        ];
        (string Name, Pose[] Poses)[] clips =
        [
            ("idle", Pose.Idle(creature.Gait)),
            ("walk", Pose.Walk(creature.Gait)),
            ("attack", creature.Attacks ? Pose.Attack(creature.Gait) : []),
        ];
        // Names come out as clip, direction and pose number, such as "walk_left_0"; IsKeyFrame
        // depends on this pattern.
        var frames =
            from clip in clips
            from direction in directions
            from pose in clip.Poses.Index()
            select new Frame($"{clip.Name}_{direction.Name}_{pose.Index}", direction.Draw(pose.Item));
        return frames.Append(new Frame("dead_0", side.DrawDead()));
    }

    /// <summary>Cuts every frame to the one rectangle that holds them all, so that they share a pivot.</summary>
    private static (List<Frame> Frames, int[] Pivot) CropAlike(List<Frame> frames)
    {
        var all = new Picture(CreatureRig.Stage, CreatureRig.Stage);
        // Stacking all the frames on one stage makes its painted bounds their union, shadows
        // included, so no frame loses a pixel.
        frames.ForEach(frame => all.Blit(frame.Picture));
        var (left, top, width, height) = all.Bounds();
        // The pivot is the stage's centre, measured from the new corner: a crop starting at (40,
        // 30) gives [24, 34].
        return (
            frames.ConvertAll(frame => frame with { Picture = frame.Picture.Crop(left, top, width, height) }),
            [CreatureRig.Stage / 2 - left, CreatureRig.Stage / 2 - top]);
    }
}
