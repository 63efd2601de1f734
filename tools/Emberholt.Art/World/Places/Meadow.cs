using static Emberholt.Art.World.Area;
using static Emberholt.Art.World.Terrain;

namespace Emberholt.Art.World.Places;

/// <summary>The first hunting ground, just over the bridge.</summary>
public static class Meadow
{
    private static readonly Area Whole = Box(59, 60, 102, 85) + Box(59, 54, 76, 60);

    public static void Clear(MapPlan map)
    {
        map.Glade(Grass, 79, 72, 22, 13);
        map.Glade(Grass, 65, 61, 10, 8);
        map.Glade(Grass, 63, 75, 8, 9);
        map.Lay(LongGrass, Blob(65, 66.5, 4, 2) + Blob(66, 57, 4, 1.8) + Blob(71, 77, 5, 2.5) + Blob(88, 65, 5, 2)
            + Blob(89, 78, 5, 2.5));
        map.Lay(ForestFloor, Blob(74.5, 71, 2.8, 1.8) + Blob(96, 76, 3, 2) + Blob(62, 72, 2, 1.6));
        map.Lay(Water, Oval(85, 74.5, 2.8, 1.9));
        map.Road(2.4, (58, 61.5), (66, 61.5), (72, 63), (78, 66.5), (84, 69), (92, 71), (104, 71));
        map.Road(2.4, (79, 67), (79, 74), (80.5, 80), (80.5, 85));
        map.Lay(Reserved, Box(62, 63, 71, 70) + Box(62, 55, 70, 60) + Box(66, 73, 76, 81) + Box(84, 61, 93, 68)
            + Box(85, 77, 94, 82));
    }

    public static void Furnish(MapPlan map)
    {
        map.Put("signpost", (60.5, 59.6), (77.3, 68.8));
        map.FenceAcross(61, 65, 59.8);
        map.FenceAcross(72, 75, 61.2);
        map.Put("oak", (73.6, 70.6), (96, 76));
        map.Put("apple_tree", (60.9, 67), (76, 71.6), (72.4, 67.2));
        map.Put("birch", (62, 72.4), (83.4, 79.6), (64.6, 78));
        map.Put("oak", (90.6, 75.6), (93.6, 66.4));
        map.Put("boulder", (65.8, 71.6), (77, 78.4));
        map.Put("log", (69.6, 72));
        map.Put("menhir", (82.4, 64), (80.8, 65.2));
        map.Put("hay", (69.8, 60.4), (70.7, 60.7));
        map.Put("reeds", (82.3, 74), (87.7, 74.2), (86.6, 73));
        map.Put("sunflower", (65.6, 59.9), (66.4, 60), (75.6, 61.6));
        map.Scatter(Whole, 3.8, "oak elm birch apple_tree boulder bush bush_roses");
        map.Scatter(Whole, 2.3, "shrub shrub rock stump bush_berries sunflower");
        map.Strew(Blob(69, 66, 3, 2.4) + Blob(73, 79, 3.4, 2) + Blob(91, 64, 3, 2), 0.7, "poppy");
        map.Strew(Blob(63, 68, 2.4, 2) + Blob(83, 79, 3, 2) + Blob(67, 56, 3, 2), 0.7, "daisy buttercup");
        map.Strew(Blob(66, 74, 3, 2) + Blob(92, 75, 3, 2) + Blob(84, 65, 2, 2), 0.7, "bluebell");
    }
}
