/*
 * Writes a sheet for each wardrobe layer and each villager, then the previews. All layers are
 * painted from the same figures, one for each pose, while villagers get figures for their own
 * repertoire.
 */
namespace Emberholt.Art.People;

/// <summary>Paints the players' layers and the villagers, and previews of them dressed.</summary>
public sealed class PeoplePainter : IPainter
{
    private const int PivotX = 16;
    private const int PivotY = 29;

    private static readonly string[] Sources = ["body", "hair", "hats", "clothes", "held", "tools"];

    public void Paint()
    {
        var grids = GridFile.Load([.. Sources.Select(source => $"people/{source}.txt")]);
        // Shared by the parallel loop below, so Figure.Paint must not change the figure it runs
        // on.
        Figure[] figures = [.. Poses.All.Select(pose => new Figure(grids, pose))];
        Parallel.ForEach(Wardrobe.Layers, layer => Save($"characters/{layer.Key}", figures, layer.Value));
        Parallel.ForEach(Villagers.All, villager =>
            Save(villager.Sheet, villager.Repertoire.Select(pose => new Figure(grids, pose)), villager.Pieces));
        FittingRoom.Save(grids);
    }

    private static void Save(string name, IEnumerable<Figure> figures, Piece[] pieces) =>
        new Sheet(name) { Pivot = [PivotX, PivotY], Rates = { ["idle"] = 2, ["walk"] = 8, ["attack"] = 8 } }
            .Add(figures.Select(figure => Framed(figure.FrameName, figure.Paint(pieces))))
            .Save();

    // A frame grows, and gets a pivot of its own, only where something reaches out of it.
    private static Frame Framed(string name, Picture canvas)
    {
        // Filling the frame's area on a copy makes the bounds at least a full frame, extended by
        // whatever reaches out of it.
        var covered = canvas.Copy().Fill(Rig.Margin, Rig.Margin, Rig.FrameSize, Rig.FrameSize, 'k');
        var (left, top, width, height) = covered.Bounds();
        bool grown = width > Rig.FrameSize || height > Rig.FrameSize;
        // A blade reaching 3 pixels out to the left gives a pivot x of 16 + 3 = 19, which keeps
        // the feet in place. Null leaves the sheet's own pivot in force.
        int[]? pivot = grown ? [Rig.Margin + PivotX - left, Rig.Margin + PivotY - top] : null;
        return new Frame(name, canvas.Crop(left, top, width, height), pivot);
    }
}
