namespace Emberholt.Art.People;

/// <summary>Paints layers for one pose, cut so that they stack in one order whichever way it faces.</summary>
public sealed class Figure
{
    private readonly Pose pose;
    private readonly Rig rig;
    private readonly List<(Picture Picture, Depth Depth)> body;

    public Figure(GridFile grids, Pose pose)
    {
        this.pose = pose;
        rig = new Rig(grids, pose);
        body = [.. Piece.Body(Tint.Fair).SelectMany(rig.Place)];
    }

    public string FrameName => pose.Name;

    /// <summary>The pieces, first to last, on a canvas. A body brings the ground shadow.</summary>
    public Picture Paint(IReadOnlyList<Piece> pieces)
    {
        var layer = Rig.Canvas();
        foreach (var piece in pieces)
        {
            foreach (var (picture, depth) in rig.Place(piece))
            {
                layer.Blit(picture.Without(Cover(piece, depth)));
            }
        }

        if (pose.Dead)
        {
            layer = layer.Rotate(-1).Shift(-2, 6);
        }
        else if (pose.Facing == Facing.Left)
        {
            layer = layer.Mirror();
        }

        return pieces.Any(piece => piece.Slot == Slot.Hands) ? rig.Worn("shadow").Blit(layer) : layer;
    }

    private Picture Cover(Piece piece, Depth depth)
    {
        var nearer = body.Where(part => part.Depth > depth);
        if (depth is Depth.Behind or Depth.FarHeld && piece.Slot != Slot.Back)
        {
            // Held things stack above hair and hats, so the room that those take is cut out as well.
            nearer = nearer.Concat(rig.Place(Piece.Head("short")));
        }

        return nearer.Aggregate(Rig.Canvas(), (cover, part) => cover.Blit(part.Picture));
    }
}
