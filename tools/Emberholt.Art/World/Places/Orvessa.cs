using static Emberholt.Art.World.Area;
using static Emberholt.Art.World.Terrain;

namespace Emberholt.Art.World.Places;

/// <summary>The whole map: thick forest under a mountain, out of which each place is cut.</summary>
public static class Orvessa
{
    public static MapPlan Compose(Props.PropCatalogue catalogue)
    {
        var map = new MapPlan(catalogue);
        map.Lay(ForestFloor | Thicket, Everywhere);
        Mountain.Compose(map);
        Village.Clear(map);
        Meadow.Clear(map);
        Forest.Clear(map);
        Battlegrounds.Clear(map);
        Waters.Compose(map);

        Village.Furnish(map);
        Meadow.Furnish(map);
        Forest.Furnish(map);
        Battlegrounds.Furnish(map);
        Arenas.Compose(map);
        Lobby.Compose(map);
        Woods.Plant(map);
        return map;
    }

    /// <summary>Opens a clearing of the given ground, leaving a rim of forest floor under the trees around it.</summary>
    public static void Glade(this MapPlan map, Terrain ground, double x, double y, double radiusX, double radiusY)
    {
        map.Remove(Thicket, Blob(x, y, radiusX, radiusY));
        map.Clear(ground, Blob(x, y, radiusX - 1, radiusY - 1));
    }
}
