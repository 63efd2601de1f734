/*
 * Lays out the village in two passes over one shared MapPlan. Clear has to run first: it removes
 * the thicket and sets roads, paving and the field on the ground. Furnish follows once
 * Orvessa.Compose has cleared the other places too, and puts houses, stalls, plants and fences at
 * cell coordinates that fit that ground. Only the numbers tie the two passes together, so a house
 * that moves needs its doorstep, road or fence moved with it.
 */
using static Emberholt.Art.World.Area;
using static Emberholt.Art.World.Terrain;

namespace Emberholt.Art.World.Places;

/// <summary>
/// Emberholt itself: three rows of houses, the square around the ember tree, the fountain court and the farm.
/// </summary>
public static class Village
{
    public static void Clear(MapPlan map)
    {
        map.Remove(Thicket, Box(12, 44, 54, 81));
        // The grass lies one cell inside the thicket's box on the west, north and south, which
        // leaves a rim of forest floor as Orvessa.Glade does. In the east both boxes end at x 54,
        // so there is no rim towards the river.
        map.Clear(Grass, Box(13, 45, 54, 80));
        map.Road(2.6, (16, 50.5), (50, 50.5));
        map.Road(3, (15, 60.5), (24, 61.5), (54, 61.5));
        map.Road(2.2, (16, 51), (14.5, 54), (14.5, 60));
        map.Road(2.2, (22, 62), (22.5, 70), (18, 70));
        map.Road(2.2, (24, 74), (34, 74), (47, 73.5));
        map.Road(2.2, (42, 74), (44, 78), (47, 80));
        var paved = Oval(34, 60.5, 6.4, 4.2) + Box(32, 49, 36, 70) + Oval(34, 73, 5, 3.6) + Box(24, 60, 53, 63);
        // The doorsteps begin on the y 58 line where the house fronts stand: x 18 to 20 for the
        // apothecary at 19, 26 to 28 for the inn at 27, 40 to 42 for the bank at 40.7. The widest
        // serves the smithy with its anvil and brazier.
        var doorsteps = Box(18, 58, 20, 60) + Box(26, 58, 28, 60) + Box(40, 58, 42, 60) + Box(46, 58, 51, 60);
        map.Lay(Dirt, paved + doorsteps);
        map.Lay(Cobbles, paved + doorsteps);
        map.Lay(Dirt, Box(25, 63, 30, 66) + Box(39, 63, 43, 66));
        // Has to follow the paving, whose middle strip from y 49 to 70 covers these cells.
        // Reserved keeps scattered props away from the ember tree at (34, 59.4).
        map.Clear(Grass | Reserved, Box(32, 57, 36, 60));
        map.Lay(Field, Box(14, 73, 22, 79));
    }

    public static void Furnish(MapPlan map)
    {
        Square(map);
        MainStreet(map);
        UpperLane(map);
        FountainCourt(map);
        Farm(map);
        map.Put("oak", (14.2, 46.8), (51.7, 54), (14, 65.5));
        map.Put("birch", (29, 47.5), (38.7, 47), (52, 71), (22.7, 56));
        map.Put("cherry_tree", (29.2, 70.6), (39.6, 70.2));
        map.Put("bush", (25.5, 53.4), (41, 53.3), (46, 53.4), (19, 53.6), (51.6, 76.5), (24, 79));
        map.Put("bush_roses", (29, 53.5), (38.8, 53.6), (43.4, 68.2), (24.9, 68.2), (19.5, 64.3));
        // The field is cut out of the flowers' area because Farm strews its crops there.
        map.Strew(Box(13, 45, 54, 80) - Box(14, 73, 22, 79), 0.24, "daisy poppy bluebell buttercup");
        map.Strew(Oval(34, 60, 5, 3), 0.4, "leaves");
    }

    private static void Square(MapPlan map)
    {
        map.Put("ember_tree", (34, 59.4));
        map.Put("inn", (27, 58));
        map.Put("bank", (40.7, 58));
        map.Put("stall_fruit", (27.3, 64.2));
        map.Put("stall_gems", (40.7, 64.2));
        map.Put("lamp", (30.6, 58.9), (37.4, 58.9), (31.5, 65.6), (36.5, 65.6));
        map.Put("barrel", (24.5, 58.5), (25.3, 64));
        map.Put("sacks", (29.3, 64.1));
        map.Put("crate", (42.7, 64.1), (43.2, 64.8));
        map.Put("planter", (42.4, 58.5), (25.5, 58.5));
        map.Put("notice_board", (36.9, 54));
        map.Put("flower_bed", (30.2, 66.8), (37.8, 66.8), (43.8, 59.5), (23.9, 59.6));
        map.Put("shrub", (24.4, 65.8), (43.8, 66.2));
    }

    private static void MainStreet(MapPlan map)
    {
        map.Put("apothecary", (19, 58));
        map.Put("stall_potions", (16.8, 63.8));
        map.Put("smithy", (47.3, 58));
        map.Put("anvil", (49.6, 59.3));
        map.PutLit("brazier", "glow_warm", (50.8, 58.4));
        map.Put("weapon_rack", (44.9, 58.6));
        map.Put("tent_green", (47.5, 66));
        map.Put("target", (51.6, 66));
        map.Put("log", (45.6, 67));
        map.Put("lamp", (52.4, 59.6), (52.4, 63.8), (22, 59.4));
    }

    private static void UpperLane(MapPlan map)
    {
        map.Put("mage_house", (18.3, 49));
        map.Put("barber_shop", (24.8, 49));
        map.Put("guild_hall", (34, 49));
        map.Put("infirmary", (42.4, 49));
        map.Put("jewel_shop", (48.6, 49));
        map.Put("banner_blue", (30.6, 49.8), (37.4, 49.8));
        map.PutLit("crystal_violet", "glow_violet", (15.2, 49.2));
        map.Put("well", (21.4, 53.6));
        // Each stands midway between two houses: 21.5 between 18.3 and 24.8, and 45.5 between 42.4
        // and 48.6.
        map.Put("planter", (45.5, 49), (21.5, 49));
        map.Put("bench", (31, 53.8));
    }

    private static void FountainCourt(MapPlan map)
    {
        map.Put("fountain", (34, 73.4));
        map.Put("post_office", (25.9, 72.8));
        map.Put("stable", (45.5, 72.4));
        map.Put("hay", (48.9, 72.2), (49.7, 72.8));
        map.FenceAcross(46, 51, 75.8);
        map.Put("tent_red", (28, 78.2));
        map.Put("tent_blue", (40.4, 78.2));
        map.Put("banner_red", (30.2, 77.4));
        map.Put("banner_green", (31.6, 79.6));
        map.Put("banner_violet", (36.6, 79.6));
        map.Put("banner_blue", (38, 77.4));
    }

    private static void Farm(MapPlan map)
    {
        map.Put("farmhouse", (18, 69.2));
        map.Put("cart", (14.6, 70.9));
        map.Put("scarecrow", (18, 76));
        map.Put("sunflower", (20.9, 69), (15, 69.2), (13.5, 74), (13.4, 76));
        // With the next line this leaves a gap from x 17 to 19 in the fence above the field, in
        // line with the farmhouse at x 18.
        map.FenceAcross(14, 17, 72.5);
        map.FenceAcross(19, 22, 72.5);
        map.Strew(Box(14, 73, 22, 75), 1, "wheat");
        map.Strew(Box(15, 75, 21, 77), 1, "cabbage");
        map.Strew(Box(15, 77, 21, 78), 0.8, "pumpkin");
    }
}
