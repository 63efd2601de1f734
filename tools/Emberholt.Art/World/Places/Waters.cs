/*
 * Cuts the river, lake and stream into ground that the other places have already cleared, then
 * adds bridges and waterside props. The order matters: banks and sand come first, water goes over
 * them, and the steps that read the water or lie on it come last.
 */
using Emberholt.Art.World.Ground;
using static Emberholt.Art.World.Area;
using static Emberholt.Art.World.Terrain;

namespace Emberholt.Art.World.Places;

/// <summary>The river from its fall to the lake, the stream that leaves it eastwards, and their bridges.</summary>
public static class Waters
{
    public static void Compose(MapPlan map)
    {
        (double, double)[] river = [(56, 39), (57, 46), (55.5, 53), (56, 58), (56, 65), (57.5, 72), (55, 82)];
        (double, double)[] stream = [(60, 87), (69, 88.5), (76, 87), (85, 87), (94, 84.5), (106, 83), (120, 84),
            (136, 82)];
        map.Remove(Thicket | ForestFloor, Trail(7, river) - Box(0, 0, MapPlan.Size, 38));
        map.Remove(Thicket, Oval(56, 43, 6.5, 4));
        map.Clear(Sand, Blob(48, 83, 9, 4.5) + Blob(62, 81.5, 5, 3));
        map.Lay(Water, Trail(4, river) + Oval(56, 40, 4, 2.6) + Blob(53, 87, 11, 5.5) + Trail(3.6, stream));
        // Asks the map itself which cells hold water, so it has to follow the Lay above. It takes
        // out the thicket still standing in the stream's bed.
        map.Remove(Thicket, new Area(point => map.Has((int)point.X, (int)point.Y, Water)));
        // Depths is not a blocking kind; the Water under it is what bars the way.
        map.Lay(Depths, Blob(54, 88.5, 6, 2.4));
        map.Put("waterfall", (56, 38.7));

        // Starts at x 53, where the village's cobbled street between y 60 and 63 ends.
        map.Bridge(53, 60, 59, 63);
        map.Bridge(79, 84, 82, 90);
        map.Bridge(47, 81, 49, 87);
        map.Put("boat", (50.6, 86));
        map.Put("barrel", (45.9, 81.2));
        map.Put("crate", (45, 81.5));
        map.Put("reeds", (53.6, 57), (58.4, 56), (58.5, 65.5), (53.7, 66), (54.4, 70), (59.9, 72), (59.2, 76),
            (53.4, 51), (52.6, 42.4), (59.8, 42.6));
        map.Put("reeds", (52.3, 81), (51.6, 81.4), (43, 84), (60, 82), (76.5, 85), (84, 85), (84.7, 84.8));
        map.Strew(Blob(53, 87, 11, 5.5) + Trail(4, river), 0.13, "lily");
    }
}
