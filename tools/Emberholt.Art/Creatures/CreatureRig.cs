/*
 * Builds animation frames by placing a creature's parts on a fixed square stage, moving them as a
 * pose asks, and stacking them. Draw and DrawDead both go through Assemble, which gets each layer
 * from a helper and passes it to a finishing function: Draw outlines layers one by one, DrawDead
 * outlines the whole corpse afterwards. Every helper works in stage coordinates, with the feet on
 * the row just above the middle. Blit changes its receiver, so layers are painted on fresh
 * pictures and the stored body stays as it was.
 */
namespace Emberholt.Art.Creatures;

/// <summary>Poses one view of a creature (side, front or back) by moving its parts.</summary>
public sealed class CreatureRig
{
    /// <summary>The edge of the square that frames are posed on; the creature stands at its centre.</summary>
    public const int Stage = 128;

    private const int Middle = Stage / 2;

    private readonly Creature creature;
    private readonly string view;
    private readonly Picture body;
    /// <summary>
    /// The first stage row that belongs to the legs. With 6 leg rows it is 58, and the legs fill
    /// rows 58 to 63.
    /// </summary>
    private readonly int hips;

    public CreatureRig(Creature creature, string view)
    {
        this.creature = creature;
        this.view = view;
        body = creature.Part(view);
        hips = Middle - creature.LegRows;
    }

    private bool IsSide => view == "side";

    public Picture Draw(Pose pose)
    {
        var (right, down) = view switch
        {
            "side" => (pose.Lunge, 0),
            "front" => (0, pose.Lunge * 2 / 3),
            _ => (0, -pose.Lunge * 2 / 3),
        };
        // Lift raises the figure but not the shadow below, which is what makes a jump or flight
        // readable.
        var figure = Assemble(pose, layer => layer.Outline()).Shift(right, down - pose.Lift);
        // Measured on the resting body, so the shadow keeps its size in every pose. '& ~1' rounds
        // down to an even number: a body 30 wide gives 27, then 26, or 14 for a flyer.
        int width = Math.Max(10, body.Bounds().Width * (creature.Gait == Gait.Fly ? 5 : 9) / 10 & ~1);
        return figure.GroundShadow(Middle + right, Middle + down, width, Math.Clamp(width / 4, 4, 10));
    }

    /// <summary>The drawing of the corpse, or else the side view keeled over.</summary>
    public Picture DrawDead()
    {
        var corpse = creature.Drawing("dead");
        if (corpse.Height == 0)
        {
            var fallen = Assemble(new Pose(), layer => layer).Trim();
            // A quarter turn anticlockwise lays a two-legged creature on its back, as the side
            // view faces right; others are turned upside down.
            corpse = creature.Gait == Gait.Two ? fallen.Rotate(-1) : fallen.Flip();
        }

        return new Picture(Stage, Stage)
            .Blit(corpse, Middle - corpse.Width / 2, Middle + 1 - corpse.Height)
            .Outline()
            .GroundShadow(Middle, Middle, corpse.Width + 2, 6);
    }

    private static Picture Where(Picture picture, Func<int, int, bool> keep) =>
        Picture.Generate(Stage, Stage, (x, y) => keep(x, y) ? picture[x, y] : default);

    private Picture Assemble(Pose pose, Func<Picture, Picture> finish)
    {
        var trunk = Place(pose.WingsDown && creature.Gait == Gait.Fly ? creature.Part(view, "_flap") : body);
        var head = finish(Place(creature.Part(view, "_head")).Shift(0, pose.Sink + (pose.Striking ? 2 : 0)));
        var held = Place(creature.Drawing(view + (pose.Striking ? "_strike" : "_held")));
        // A missing grid comes back as an empty picture, so a creature without a strike drawing
        // keeps the held one while striking.
        if (held.Bounds().Width == 0)
        {
            held = Place(creature.Drawing(view + "_held"));
        }

        // Only the part above the hips sinks, over legs that stay put, so the feet don't go
        // through the ground.
        var core = creature.Gait == Gait.Hop
            ? Squash(trunk, pose.Sink)
            : Legs(trunk, pose.Stride).Blit(Where(trunk, (_, y) => y < hips), 0, pose.Sink);
        // The held item joins the body before the outline is drawn, so one line runs round both;
        // crawling legs come after it and get none.
        core = finish(core.Blit(held, 0, pose.Sink)).Blit(CrawlingLegs(pose.Stride));

        var arms = finish(Arms(pose));
        // From behind, the body hides the arms and head, so the stacking order is reversed.
        return view == "back" ? head.Blit(arms).Blit(core) : core.Blit(arms).Blit(head);
    }

    /// <summary>Puts a part on the stage. Parts share the body's top left corner.</summary>
    private Picture Place(Picture part) =>
        new Picture(Stage, Stage).Blit(part, Middle - body.Width / 2, Middle - body.Height);

    private Picture Legs(Picture trunk, int stride)
    {
        var legs = Where(trunk, (_, y) => y >= hips);
        if (!IsSide)
        {
            return RaiseOneSide(legs, stride, creature.LegRows > 4 ? 2 : 1);
        }

        // Only the near legs are drawn. The far ones are a darker copy, out of step.
        int apart = creature.Gait == Gait.Two && stride != 0 ? 0 : Math.Min(3, creature.LegRows);
        var near = Swing(legs, stride);
        // The near legs' edge is kept only where it crosses the far legs, to tell the two apart;
        // the outer outline comes later, from finish.
        var edged = Where(near.Outline(), (_, y) => y >= hips && y < Middle);
        var far = Swing(legs, -stride).Darken().Shift(apart, 0);
        return far.Blit(Where(edged, (x, y) => !far[x, y].IsClear)).Blit(near);
    }

    private Picture Swing(Picture legs, int stride)
    {
        // With 6 leg rows and a stride of 1 the reach is 3: the row at the hips moves 0 pixels and
        // the feet move 3. With no leg rows every row is cleared before the division by LegRows.
        float reach = stride * (1 + creature.LegRows / 3f);
        Picture Lean(Picture part, float pixels) => Picture.Generate(Stage, Stage, (x, y) =>
            y < hips || y >= Middle ? default : part[x - (int)MathF.Round(pixels * (y - hips + 1) / creature.LegRows), y]);

        if (creature.Gait != Gait.Four)
        {
            return Lean(legs, reach);
        }

        // Four-legged creatures swing the rear and front halves in opposite directions, split at
        // the middle of the legs' painted width.
        var (left, _, width, _) = legs.Bounds();
        int belly = left + width / 2;
        return Lean(Where(legs, (x, _) => x < belly), -reach).Blit(Lean(Where(legs, (x, _) => x >= belly), reach));
    }

    /// <summary>
    /// A stride of 1 raises the left half of the stage and -1 the right; any other value raises
    /// neither.
    /// </summary>
    private static Picture RaiseOneSide(Picture pair, int stride, int pixels) =>
        Picture.Generate(Stage, Stage, (x, y) => pair[x, y + (stride == (x < Middle ? 1 : -1) ? pixels : 0)]);

    private Picture CrawlingLegs(int stride) => RaiseOneSide(Place(creature.Part(view, "_legs")), stride, 1)
        .Shift(IsSide ? stride : 0, 0);

    private Picture Arms(Pose pose)
    {
        var arms = Place(creature.Part(view, "_arms"));
        // Arms move against the legs. A strike from the side thrusts them 4 pixels forward, and in
        // the other views keeps both level.
        return IsSide
            ? arms.Shift(pose.Striking ? 4 : -2 * pose.Stride, pose.Sink - Math.Max(pose.Arms, -1))
            : RaiseOneSide(arms, pose.Striking ? 0 : -pose.Stride, 2).Shift(0, pose.Sink - pose.Arms);
    }

    /// <summary>Flattens a soft body and lets it spread; a negative amount stretches it.</summary>
    private Picture Squash(Picture trunk, int pixels)
    {
        // These are inverse scales, from stage to source. A 16 by 12 body squashed by 2 becomes 18
        // by 10, and still ends on row 63 because the scaling is centred on the ground line.
        float across = body.Width / (float)(body.Width + pixels);
        float up = body.Height / (float)(body.Height - pixels);
        return Picture.Generate(Stage, Stage, (x, y) =>
            trunk[(int)(Middle + (x + 0.5f - Middle) * across), (int)(Middle + (y + 0.5f - Middle) * up)]);
    }
}
