using Emberholt.Art.World.Ground;
using static Emberholt.Art.World.Area;
using static Emberholt.Art.World.Terrain;

namespace Emberholt.Art.World.Places;

/// <summary>The mountain along the north, with the cave, the boss's lair and the dungeon inside it.</summary>
public static class Mountain
{
    public static void Compose(MapPlan map)
    {
        map.Clear(Rock | ForestFloor, Box(0, 0, MapPlan.Size, 38) + Blob(70, 37, 8, 3) + Blob(92, 37, 7, 2.5)
            + Blob(121, 37, 8, 4));
        map.Lay(Highland, Box(0, 33, MapPlan.Size, 44));
        map.Clear(Rock | CaveFloor, Box(0, 0, MapPlan.Size, 33));
        Cave(map);
        Lair(map);
        Dungeon(map);
    }

    private static void Cave(MapPlan map)
    {
        var halls = Blob(109, 24, 9, 5) + Blob(90, 23, 8, 5) + Blob(116, 11.5, 8, 4.5) + Blob(94, 10.5, 10, 4.5);
        var tunnels = Trail(4, (108, 24), (99, 25), (90, 23), (87, 17), (91, 11))
            + Trail(4, (113, 23), (119, 18), (116, 11), (104, 10));
        map.Clear(CaveFloor, halls + tunnels);
        map.Clear(CaveFloor | Reserved, Box(106, 27, 110, 39));
        map.Lay(Highland, Box(106, 33, 110, 39));
        map.Lay(Gravel, Blob(108, 28, 3, 3) + Blob(89, 25, 4, 2) + Blob(112, 12, 4, 2) + Blob(93, 9, 4, 2)
            + Blob(118, 19, 3, 3));
        map.Lay(CaveMoss, Blob(103, 22, 4.5, 2.6) + Blob(120, 10.5, 4, 3) + Blob(85, 21, 3, 2.6) + Blob(99, 13, 4, 1.8));
        map.Lay(CaveMoss, Blob(114, 25, 2.6, 2) + Blob(93, 21, 2.6, 1.6));
        map.Rails(107, 23, 40);
        map.Lay(Water, Oval(102.5, 21, 2.6, 1.8) + Oval(121.5, 9.5, 2.4, 1.8));
        map.Lay(Reserved, tunnels + Box(105, 22, 113, 27) + Box(87, 21, 94, 26) + Box(112, 9, 119, 14)
            + Box(89, 8, 100, 13));

        map.Put("mine_gate", (108, 38.2));
        map.PutLit("torch", "glow_warm", (104.8, 39.2), (111.2, 39.2), (106.4, 31), (98.5, 23.6), (86, 17));
        map.PutLit("crystal", "glow_cold", (107, 20.6), (114.5, 26.6), (103.6, 27), (85, 22.5), (94.6, 21),
            (120.5, 13.5), (110.5, 9.4));
        map.PutLit("crystal_violet", "glow_violet", (111, 20.6), (91, 19.8), (94.5, 27), (116, 8.3), (99.5, 8),
            (90, 7.9), (97, 14.4));
        map.Put("ribs", (86.5, 26));
        map.Put("bones", (111.5, 27.5), (92, 13.8), (113, 14.5));
        map.Put("crate", (112.7, 21), (109.3, 21.4));
        map.Put("barrel", (108.2, 21.2));
        map.Put("stalagmite", (115.6, 23), (102, 26.6), (84.6, 24.6), (96, 26.4), (102.4, 12.6), (110.6, 12.8),
            (121, 15.6));
        map.Scatter(halls, 2.6, "stalagmite stalagmite rock mushroom_blue");
        map.Scatter(halls, 2, "mushroom_blue");
        LineWalls(map, Box(79, 4, 127, 31), "stalagmite", "stalagmite", "rock_dark", "rock_dark", "mushroom_blue");
        map.Put(map.Catalogue["pine"].AsBackdrop(), (104.6, 33.8), (111.4, 33.8), (104.2, 35.6), (111.8, 35.6));
    }

    /// <summary>Sets props against the foot of the rock, where they are in nobody's way.</summary>
    private static void LineWalls(MapPlan map, Area area, params string[] props)
    {
        foreach (var (x, y) in area.Cells.Where(cell =>
            map.Has(cell.X, cell.Y, Rock) && Dice.Roll(cell.X, cell.Y, 1) < 0.55))
        {
            if (!map.IsBlocked(x, y + 1) && map.Has(x, y - 1, Rock))
            {
                map.Put(map.Catalogue[Dice.Pick(props, x, y, 2)].AsBackdrop(), (x + 0.5, y + 1.4));
            }
        }
    }

    private static void Lair(MapPlan map)
    {
        var floor = Blob(64, 16, 12, 8.5);
        map.Lay(Scorched, Box(50, 4, 79, 30));
        map.Clear(Scorched, floor + Oval(64, 24, 3.5, 3.5));
        map.Lay(Lava, Oval(56, 12.5, 2.8, 1.9) + Oval(72, 12.5, 2.8, 1.9) + Oval(55.5, 19, 2.2, 1.8)
            + Oval(72.5, 19.5, 2.2, 1.8));
        map.Lay(Reserved, Oval(64, 16, 6, 5) + Box(62, 20, 66, 28));
        map.Lay(Slabs, Oval(64, 16, 4.8, 4.4) + Box(63, 20, 65, 27));
        map.Ring(64, 16, 3, 'M');
        map.PutLit("brazier", "glow_warm", (61, 23), (67, 23), (60, 11.5), (68, 11.5));
        map.PutLit("crystal_ember", "glow_warm", (56.5, 16.3), (71.6, 16.5), (64, 9.6));
        map.Put("ribs", (59, 20.6), (66.6, 10));
        map.Put("bones", (68, 19.5), (60, 14.5), (62, 10.5), (69, 15));
        map.Scatter(floor, 2.6, "spire spire dead_tree_burnt");
        LineWalls(map, Box(50, 4, 79, 30), "spire", "spire", "rock_dark", "crystal_ember");
    }

    private static void Dungeon(MapPlan map)
    {
        map.Lay(Masonry, Box(0, 0, 50, 33));
        map.Clear(Masonry, Box(10, 3, 47, 30));
        var rooms = Box(12, 20, 21, 27) + Box(26, 19, 45, 28) + Box(31, 7, 45, 15) + Box(12, 7, 27, 16);
        var passages = Box(21, 23, 26, 26) + Box(37, 15, 40, 19) + Box(27, 10, 31, 13);
        map.Clear(Flagstones, rooms + passages);
        map.Carpet(14, 10, 26, 13);
        map.Carpet(15, 22, 18, 25);
        map.Ring(35, 24, 2, 'V');
        map.Ring(38, 11, 2, 'V');
        map.Put("pillar", (16, 9), (20, 9), (24, 9), (16, 15), (24, 15), (29, 21), (35, 21), (42, 21), (29, 27.4),
            (42, 27.4));
        map.Put("pillar_broken", (20, 15), (35, 27.4), (43.5, 8.6), (32.5, 14.5));
        map.PutLit("brazier", "glow_warm", (13, 9.4), (13, 14.2), (13, 21), (20, 21));
        map.PutLit("torch", "glow_warm", (32, 19.5), (40.7, 19.5), (34, 7.5), (41, 7.5), (26, 7.6));
        map.Put("banner_violet", (18, 7.4), (22, 7.4), (37.5, 7.4), (16.5, 20.4));
        map.Put("bones", (27.5, 20.3), (40.4, 26.6), (43, 13.8), (18, 14.6), (33, 9));
        map.Put("barrel", (12.6, 26.7), (44.3, 19.9), (43.5, 19.7));
        map.Put("crate", (13.6, 26.8), (26.7, 27.7));
        map.Put("weapon_rack", (32.2, 7.6));
        map.Put("ruined_wall", (38.6, 27.7));
        map.Put("rock", (33.6, 27.6), (44.2, 14.6), (21.2, 15.6));
        map.Put("sacks", (19.8, 26.8));
    }
}
