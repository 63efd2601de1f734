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
        map.Road(2.6, (77, 66), (78, 59), (81, 53), (87, 49), (95, 46), (103, 45), (108, 42), (108, 39));
        map.Road(2, (104, 45), (109, 48), (112, 50));
        map.Lay(Reserved, Box(70, 44, 79, 51) + Box(92, 48, 101, 54) + Box(112, 49, 121, 56));
    }

    public static void Furnish(MapPlan map)
    {
        map.Put("cabin", (84, 46.6));
        map.PutLit("campfire", "glow_warm", (89.6, 51.6));
        map.Put("log", (89.4, 53.2), (69, 49));
        map.Put("stump", (81, 47.4), (102, 50));
        map.Put("signpost", (105.6, 42.4), (81.4, 57.4));
        map.Put("cart", (112, 41.6));
        map.Put("menhir", (115, 47.8), (118, 47.8), (121.6, 51));
        map.Put("oak_amber", (102.4, 52.6), (68.6, 46.4));
        map.Put("mushroom", (91.4, 49.6), (101.3, 48.4), (79.4, 45));
        map.Scatter(Whole, 3, "pine fir oak_dark oak_dark boulder log");
        map.Scatter(Whole, 1.7, "fern fern fern mushroom");
        map.Strew(Blob(98, 52, 3, 2) + Blob(74, 48, 3, 2) + Blob(117, 53, 2, 2), 0.45, "bluebell");
    }
}
