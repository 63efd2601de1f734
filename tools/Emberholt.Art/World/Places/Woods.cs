/*
 * Plants trees on a jittered grid over the whole map, then bushes along the edges of the thicket
 * that is left. It reads the terrain through Has and IsBlocked, so it has to run after the places
 * are cleared. Trees and bushes go in as backdrops without a foot, since the terrain itself
 * already blocks the way.
 */
using static Emberholt.Art.World.Area;
using static Emberholt.Art.World.Terrain;

namespace Emberholt.Art.World.Places;

/// <summary>Fills the thicket and the mountain's brow with trees.</summary>
public static class Woods
{
    private const int ColumnPixels = 30;
    private const int RowPixels = 22;

    private static readonly string[] Northern = ["pine", "pine", "fir", "fir", "oak_dark"];
    private static readonly string[] Leafy = ["oak", "oak", "oak_dark", "oak_dark", "elm", "elm", "birch", "pine"];
    private static readonly string[] Autumn = ["oak_amber", "birch_amber", "oak_dark", "pine", "pine"];
    private static readonly string[] Bushes = ["bush", "bush", "bush_dark", "bush_dark", "bush_berries"];

    private static readonly Area North = Box(0, 0, MapPlan.Size, 41) + Blob(100, 44, 42, 16);
    /// <summary>
    /// On the mountain's brow, a tree in here needs highland one cell above it instead of three.
    /// </summary>
    private static readonly Area Gorge = Box(96, 30, 121, 40);
    private static readonly Area Marches = Blob(106, 104, 42, 21);

    public static void Plant(MapPlan map)
    {
        for (int row = 0; row <= MapPlan.Pixels / RowPixels + 1; row++)
        {
            for (int column = 0; column <= MapPlan.Pixels / ColumnPixels; column++)
            {
                // Odd rows shift by 15 pixels so that trunks do not line up in columns. Column 2
                // of row 3 starts from 60 + 15 = 75 across and 66 down, before the jitter.
                int x = column * ColumnPixels + row % 2 * ColumnPixels / 2 + Dice.Below(10, column, row, 1);
                int y = row * RowPixels + Dice.Below(8, column, row, 2);
                PlantTree(map, new Vector2(x, y) / MapPlan.Tile);
            }
        }

        // A cell with open ground above it has the highest threshold, 0.8, because PlantTree
        // refuses a thicket tree there. Open ground at a side gives 0.5 and below 0.4; with all
        // four neighbours blocked the cell gets no bush.
        foreach (var (x, y) in Everywhere.Cells.Where(cell => NeedsBush(map, cell.X, cell.Y)))
        {
            var bush = map.Catalogue[Dice.Pick(Bushes, x, y, 3)].AsBackdrop();
            map.Put(bush, (x + 0.3 + 0.4 * Dice.Roll(x, y, 4), y + 0.75 + 0.3 * Dice.Roll(x, y, 5)));
        }
    }

    /// <summary>A tree stands far enough in that its crown hides little of the open ground behind it.</summary>
    private static void PlantTree(MapPlan map, Vector2 spot)
    {
        int x = (int)spot.X;
        int y = (int)spot.Y;
        // The last test looks past the row above only from the upper part of a cell: from 10.2 it
        // checks row 8, but from 10.8 row 9 again.
        bool inThicket = map.Has(x, y, Thicket) && !map.Has(x, y, Water | Rock) && map.IsBlocked(x, y - 1)
            && map.IsBlocked(x, (int)(spot.Y - 1.7f));

        // Crowns must not reach into the view from the halls inside the mountain; only the cave's mouth shows both.
        bool onBrow = map.Has(x, y - (Gorge.Contains(spot) ? 1 : 3), Highland)
            && map.Has(x, y + 2, Rock) && map.Has(x - 1, y + 2, Rock)
            && map.Has(x + 1, y + 2, Rock);
        if (inThicket || onBrow)
        {
            string[] kinds = North.Contains(spot) ? Northern : Marches.Contains(spot) ? Autumn : Leafy;
            map.Put(map.Catalogue[Dice.Pick(kinds, x, y, 6)].AsBackdrop(), (spot.X, spot.Y));
        }
    }

    /// <summary>Bushes show where the way ends, wherever no trunk does.</summary>
    private static bool NeedsBush(MapPlan map, int x, int y) =>
        map.Has(x, y, Thicket) && !map.Has(x, y, Water | Rock)
        && Dice.Roll(x, y, 7) < (!map.IsBlocked(x, y - 1) ? 0.8
            : !map.IsBlocked(x - 1, y) || !map.IsBlocked(x + 1, y) ? 0.5
            : !map.IsBlocked(x, y + 1) ? 0.4 : 0);
}
