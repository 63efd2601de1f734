/*
 * Builds one map-sized picture of small marks, to lie over the ground. For each cell, FamilyAt
 * names a family of marks or none, and Paint picks and places one member of it. The plan's
 * overlays go on last and so cover the marks. Choices come from Dice by cell, with a different
 * salt for each question, so the same plan and grids give the same picture.
 */
using static Emberholt.Art.World.MapPlan;

namespace Emberholt.Art.World.Ground;

/// <summary>Paints what lies on the terrain: tufts, flowers, pebbles, crops, and the plan's overlays.</summary>
public sealed class DetailPainter(MapPlan plan, GridFile grids)
{
    /// <summary>
    /// Flags ignored when a cell is looked up in Usual or compared with its neighbours, so long
    /// grass still carries the marks of the terrain beneath.
    /// </summary>
    private const Terrain Unpainted = Terrain.Reserved | Terrain.Highland | Terrain.LongGrass | Terrain.LeafLitter;
    private const Terrain Bare = Terrain.Sand | Terrain.Dirt | Terrain.Cobbles | Terrain.Blocking;

    // Topmost terrain first: the share of its cells that carry a mark, and the families to pick from.
    private static readonly (Terrain Terrain, double Share, string Families)[] Usual =
    [
        (Terrain.Masonry | Terrain.Rock | Terrain.Lava | Terrain.Water | Terrain.Field | Terrain.Slabs, 0, ""),
        (Terrain.Mown, 0, ""),
        (Terrain.Flagstones, 0.16, "crack crack pebbles moss"),
        (Terrain.Scorched, 0.22, "ember"),
        (Terrain.CaveFloor, 0.24, "rubble crack crack pebbles"),
        (Terrain.Cobbles, 0.14, "moss worn"),
        (Terrain.Dirt | Terrain.Sand, 0.1, "pebbles grit grit"),
        (Terrain.Thicket, 0, ""),
        (Terrain.ForestFloor, 0.3, "leaves leaves toadstool undergrowth undergrowth undergrowth"),
        (Terrain.Heath, 0.28, "heather heather pebbles"),
        (Terrain.Grass, 0.34, "tuft tuft tuft tuft blades daisy buttercup"),
    ];

    public Picture Paint()
    {
        var detail = new Picture(Pixels, Pixels);
        foreach (var (x, y) in Area.Everywhere.Cells)
        {
            if (FamilyAt(x, y) is { } family)
            {
                var mark = Dice.Pick(grids.Family(family), x, y, 6);
                // Puts the mark at the left, middle or right of the cell: one 6 pixels narrower
                // than a tile starts at 0, 3 or 6.
                int left = (Tile - mark.Width) * Dice.Below(3, x, y, 7) / 2;
                int top = (Tile - mark.Height) * Dice.Below(3, x, y, 8) / 2;
                bool inRows = plan.Has(x, y, Terrain.Field);
                detail.Blit(inRows ? mark.Centre(Tile, Tile) : mark.Crop(-left, -top, Tile, Tile), x * Tile, y * Tile);
            }
        }

        foreach (var (picture, x, y) in plan.Overlays)
        {
            detail.Blit(picture, x * Tile, y * Tile);
        }

        return detail;
    }

    private string? FamilyAt(int x, int y)
    {
        // A strewn mark that does not suit its cell is dropped, and the cell falls back to the
        // usual marks.
        if (plan.Marks.TryGetValue((x, y), out string? strewn) && Suits(strewn, x, y))
        {
            return strewn;
        }

        var here = plan[x, y] & ~Unpainted;
        // The first match wins, so the order of Usual matters. The Grass row accepts whatever is
        // left, so First cannot fail.
        var (_, share, families) = Usual.First(usual => usual.Terrain == Terrain.Grass || (here & usual.Terrain) != 0);
        // Marks keep off borders: all nine cells around must have the same terrain. A share of 0
        // never passes the roll.
        bool inland = Enumerable.Range(0, 9).All(i => (plan[x + i % 3 - 1, y + i / 3 - 1] & ~Unpainted) == here);
        return inland && Dice.Roll(x, y, 9) < share ? Dice.Pick(families.Split(' '), x, y, 10) : null;
    }

    private bool Suits(string family, int x, int y) => family switch
    {
        "lily" => Enumerable.Range(0, 9).All(i => plan.Has(x + i % 3 - 1, y + i / 3 - 1, Terrain.Water)),
        "leaves" => !plan.IsBlocked(x, y),
        _ => !plan.Has(x, y, Bare),
    };
}
