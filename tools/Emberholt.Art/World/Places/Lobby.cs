using static Emberholt.Art.World.Area;
using static Emberholt.Art.World.Terrain;

namespace Emberholt.Art.World.Places;

/// <summary>The glade where a player's characters wait to be chosen.</summary>
public static class Lobby
{
    public static void Compose(MapPlan map)
    {
        map.Glade(Grass, 22, 95.5, 10.5, 6);
        map.Lay(Dirt | Cobbles, Oval(22, 96, 5.8, 1.9));
        map.Road(2, (22, 97), (21, 100));
        map.Clear(Water, Oval(28.5, 99, 2.8, 1.7));
        map.Remove(Thicket, Oval(28, 100, 5, 3.5));
        map.Put("cherry_tree", (15, 94), (29, 93.6));
        map.Put("birch", (18, 91.8), (26, 91.6));
        map.Put("menhir", (19.6, 92.8), (24.4, 92.8));
        map.PutLit("campfire", "glow_warm", (22, 92.8));
        map.Put("lamp", (16.2, 95.6), (27.8, 95.6));
        map.Put("bush_roses", (13.8, 97.2), (16.8, 93.4), (27.2, 93.2));
        map.Put("flower_bed", (18.4, 99));
        map.Put("mushroom", (15.6, 98.8));
        map.Put("reeds", (25.8, 99.2), (30.6, 98));
        map.Strew(Oval(22, 95.5, 10, 5.5), 0.45, "daisy poppy bluebell buttercup");
    }
}
