using Emberholt.Art.World.Ground;
using static Emberholt.Art.World.Area;
using static Emberholt.Art.World.Terrain;

namespace Emberholt.Art.World.Places;

/// <summary>The enclosed grounds of the timed events.</summary>
public static class Arenas
{
    public static void Compose(MapPlan map)
    {
        Football(map);
        CaptureTheFlag(map);
        PetArena(map);
    }

    private static void Football(MapPlan map)
    {
        map.Clear(Grass, Box(11, 113, 41, 129));
        map.Lay(Mown, Box(13, 115, 39, 127));
        for (int x = 14; x < 38; x += 6)
        {
            map.Lay(ForestFloor, Box(x, 115, x + 3, 127));
        }

        map.Chalk(14, 115, 38, 127);
        map.Chalk(14, 115, 26, 127);
        map.Chalk(14, 118, 18, 124);
        map.Chalk(34, 118, 38, 124);
        map.Ring(26, 121, 2, 'w');
        map.Put("goal_west", (13.3, 123.2));
        map.Put("goal_east", (38.7, 123.2));
        map.Put("banner_blue", (13.5, 114.8), (13.5, 127.8), (23, 114.2));
        map.Put("banner_red", (38.5, 114.8), (38.5, 127.8), (29, 114.2));
        map.Put("bench", (17, 114), (20, 114), (32, 114), (35, 114));
    }

    private static void CaptureTheFlag(MapPlan map)
    {
        map.Glade(Grass, 58, 121.5, 11, 8);
        map.Glade(Grass, 78, 121.5, 11, 8);
        map.Glade(Grass, 68, 121.5, 12, 7.5);
        map.Lay(LongGrass, Blob(62, 121.5, 3, 2) + Blob(74, 121.5, 3, 2));
        map.Road(2.2, (53, 121), (60, 117.5), (76, 117.5), (83, 121), (76, 125.5), (60, 125.5), (53, 121));
        map.Lay(Dirt | Cobbles, Oval(53, 121, 3, 2.8) + Oval(83, 121, 3, 2.8));
        map.Lay(Water, Oval(68, 121.5, 2.8, 1.8));
        map.Ring(53, 121, 1, 'b');
        map.Ring(83, 121, 1, 'r');
        map.Put("tent_blue", (53, 117.6));
        map.Put("tent_red", (83, 117.6));
        map.Put("banner_blue", (50.4, 119.2), (50.4, 123.8));
        map.Put("banner_red", (85.6, 119.2), (85.6, 123.8));
        map.Put("boulder", (60.5, 122), (75.5, 122));
        map.Put("pillar_broken", (64, 120.4), (72, 120.4), (64, 123.4), (72, 123.4));
        map.Strew(Box(48, 114, 68, 129), 0.1, "bluebell");
        map.Strew(Box(68, 114, 88, 129), 0.1, "poppy");
    }

    private static void PetArena(MapPlan map)
    {
        map.Clear(Grass, Box(41, 98, 59, 109));
        map.Lay(Sand, Oval(50, 103.5, 7, 4.2));
        map.Ring(50, 103, 2, '8');
        map.FenceAcross(41, 59, 98.4);
        map.FenceAcross(41, 59, 109);
        map.FenceDown(41.2, 98, 109);
        map.FenceDown(58.8, 98, 109);
        map.Put("banner_green", (46, 99.2), (54, 99.2));
        map.Put("hay", (42.4, 99.8), (43.3, 100.2), (57.4, 108));
        map.Put("barrel", (57.6, 99.6), (42.3, 108));
        map.Put("bones", (54.5, 105.5), (45.6, 102));
    }
}
