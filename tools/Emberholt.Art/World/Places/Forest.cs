using static Emberholt.Art.World.Area;
using static Emberholt.Art.World.Terrain;

namespace Emberholt.Art.World.Places;

/// <summary>The second hunting ground: clearings along the road from the meadow up to the cave.</summary>
public static class Forest
{
    private static readonly Area Whole = Box(60, 39, 125, 60);

    public static void Clear(MapPlan map)
    {
        map.Glade(ForestFloor, 76, 47, 11, 6);
        map.Glade(ForestFloor, 96, 49, 12, 7);
        map.Glade(ForestFloor, 116, 52, 8.5, 7);
        map.Remove(Thicket, Blob(108, 42, 8, 4.5));
        map.Lay(LeafLitter, Blob(101, 52, 4, 2.4) + Blob(70, 47, 3.4, 2.4) + Blob(90, 52, 3, 2) + Blob(116, 49, 4, 2));
        map.Lay(LeafLitter, Blob(79, 49, 2.4, 2) + Blob(96, 43.5, 3, 1.6) + Blob(119, 55, 3, 1.8));
        map.Remove(ForestFloor, Blob(95.5, 50.5, 2.6, 1.7) + Blob(75, 46.5, 2.6, 1.7) + Blob(114.5, 53, 2.4, 1.6));
        map.Road(2.2, (77, 66), (78, 59), (81, 53), (87, 49), (95, 46), (103, 45), (108, 42), (108, 39));
        map.Road(2, (104, 45), (109, 48), (112, 50));
        map.Lay(Reserved, Box(70, 44, 79, 51) + Box(92, 48, 101, 54) + Box(112, 49, 121, 56));
    }

    public static void Furnish(MapPlan map)
    {
        map.Put("cabin", (84, 46.6));
        map.PutLit("campfire", "glow_warm", (89.6, 51.6));
        map.Put("log", (89.4, 53.2), (69, 49));
        map.Put("stump", (81, 47.4), (92.2, 54));
        map.Put("signpost", (105.6, 42.4), (81.4, 57.4));
        map.Put("cart", (112, 41.6));
        map.Put("menhir", (115, 47.8), (118, 47.8), (121.6, 51));
        map.Put("oak_amber", (102.4, 52.6), (68.6, 46.4));
        map.Put("oak_dark", (91.6, 49.8), (105.6, 50), (80, 44.6), (111, 54.6), (101, 43.4));
        map.Put("pine", (100.8, 48.6), (107.4, 52.4), (86.6, 53.6), (79.4, 51.4), (112.6, 46.6), (90, 45));
        map.Put("fir", (104.6, 54.4), (93, 44), (73, 43.8), (122, 54));
        map.Put("mushroom", (92.6, 50.2), (101.6, 49.2), (79, 45));
        map.Scatter(Whole, 2.6, "pine fir oak_dark oak_dark boulder log");
        map.Scatter(Whole, 1.5, "fern fern fern fern fern_dry mushroom");
        map.Strew(Blob(98, 52, 3, 2) + Blob(74, 48, 3, 2) + Blob(117, 53, 2, 2), 0.45, "bluebell");
    }
}
