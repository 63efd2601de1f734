using Emberholt.Art.World.Ground;
using static Emberholt.Art.World.Area;
using static Emberholt.Art.World.Terrain;

namespace Emberholt.Art.World.Places;

/// <summary>
/// Where players fight each other: the duelling ring, the guilds' field, the open heath and the guild arena.
/// </summary>
public static class Battlegrounds
{
    private static readonly Area Marches = Box(66, 90, 125, 108);

    public static void Clear(MapPlan map)
    {
        map.Glade(Grass, 113, 71, 11.5, 8);
        map.Lay(Sand, Oval(113, 71, 7, 5));
        map.Glade(Heath, 78, 98.5, 12, 8);
        map.Glade(Heath, 108, 97, 16, 9.5);
        map.Glade(Heath, 108, 121, 13, 8);
        map.Lay(LeafLitter, Blob(72, 102, 4, 2) + Blob(84, 98.6, 3, 1.6) + Blob(99, 92, 4, 2) + Blob(115, 100, 5, 2.4));
        map.Lay(LeafLitter, Blob(101, 102, 3, 2) + Blob(118, 94, 3, 2) + Blob(76, 94, 3, 1.6));
        map.Lay(Dirt | Cobbles, Blob(108, 93, 3.6, 2));
        map.Road(2.6, (100, 71), (106, 71));
        map.Road(2.6, (80.5, 89), (81, 93), (87, 96), (96, 96), (104, 98), (108, 104), (108, 116));
        map.Lay(Dirt, Oval(108, 121, 7.4, 5.4) + Blob(75, 100, 3.5, 2));
        map.Lay(Cobbles, Oval(108, 121, 6.4, 4.5));
        map.Lay(Reserved, Oval(113, 71, 8, 6) + Box(110, 92, 119, 99) + Box(98, 99, 104, 103) + Box(72, 96, 82, 103));
    }

    public static void Furnish(MapPlan map)
    {
        map.Ring(113, 71, 3, 'r');
        map.Put("banner_red", (105.6, 69), (105.6, 74), (113, 65.6));
        map.PutLit("brazier", "glow_warm", (109, 66.8), (117, 66.8), (109, 76), (117, 76));
        map.Put("weapon_rack", (111, 65.8), (115, 65.8));
        map.Put("target", (121, 70), (121, 72.6));
        map.Scatter(Box(102, 63, 125, 80), 2.6, "shrub rock bush");

        map.Put("tent_red", (71.5, 96));
        map.Put("tent_blue", (84.6, 102));
        map.Put("banner_red", (73.6, 95.8));
        map.Put("banner_blue", (82.6, 102.2));
        map.Put("signpost", (83.4, 92), (93, 94.4));
        map.Put("pillar", (106, 92), (109, 91.4));
        map.Put("pillar_broken", (104, 93.6), (112, 91.4), (119.6, 97));
        map.Put("ribs", (113, 102));
        map.Put("ruined_wall", (107.5, 90.8), (102.6, 93), (120, 99), (78, 94.6), (78.6, 104));
        map.Put("oak_amber", (98.4, 92.6), (116.6, 101.6), (70.6, 101.6));
        map.Scatter(Marches, 2.8, "dead_tree boulder rock bush_amber birch_amber dead_tree");
        map.Scatter(Marches, 2, "fern_dry fern_dry fern_dry fern_dry bones");

        map.Ring(108, 121, 2, 'y');
        map.Put("pillar", (102, 119), (114, 119), (105, 116.8), (111, 116.8), (102, 124.4), (114, 124.4));
        map.PutLit("brazier", "glow_warm", (105, 126), (111, 126));
        map.Put("banner_violet", (100, 121.6), (116, 121.6));
        map.Scatter(Box(95, 113, 122, 130), 2.6, "bush_amber rock pillar_broken dead_tree");
    }
}
