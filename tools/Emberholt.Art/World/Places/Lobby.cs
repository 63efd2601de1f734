using static Emberholt.Art.World.Area;
using static Emberholt.Art.World.Terrain;

namespace Emberholt.Art.World.Places;

/// <summary>The glade where a player's characters wait to be chosen.</summary>
public static class Lobby
{
    public static void Compose(MapPlan map)
    {
        map.Glade(Grass, 22, 95.5, 10.5, 6);
        map.Lay(Dirt, Oval(22, 95.8, 6.2, 1.7));
        map.Lay(Cobbles, Box(17, 95, 27, 97));
        map.Lay(Water, Oval(29.5, 99, 2.8, 1.7));
        map.Put("cherry_tree", (15, 94), (29, 93.6));
        map.Put("birch", (18, 91.8), (26, 91.6));
        map.Put("menhir", (19.6, 92.8), (24.4, 92.8));
        map.PutLit("campfire", "glow_warm", (22, 92.8));
        map.Put("lamp", (16.2, 95.6), (27.8, 95.6));
        map.Put("bush_roses", (13.8, 97.2), (16.8, 93.4), (27.2, 93.2));
        map.Put("mushroom", (15.6, 98.8));
        map.Put("reeds", (26.8, 99.2), (31, 97.6));
        map.Strew(Oval(22, 95.5, 10, 5.5), 0.45, "daisy poppy bluebell buttercup");
    }
}
