using System.Drawing;

namespace Emberholt.Art.World;

/// <summary>
/// Floods the walkable ground, to prove that each marker is in the open and joined to the place it belongs to.
/// </summary>
public sealed class MarkerCheck
{
    private const int Step = 4;
    private const int Side = MapPlan.Pixels / Step;
    private const int BodyRadius = 6;
    private const int Blocked = -1;

    // Places that only a teleport leads to, by the start of their markers' names. The rest is walked to from the start.
    private static readonly string[][] Enclosures =
        [["lobby_", "creation_"], ["dungeon_"], ["lair_"], ["football_"], ["ctf_"], ["pet_arena_"]];

    private readonly int[,] regions = new int[Side, Side];
    private int regionCount;

    public MarkerCheck(MapPlan plan)
    {
        var walls = Area.Everywhere.Cells
            .Where(cell => plan.IsBlocked(cell.X, cell.Y))
            .Select(cell => new Rectangle(cell.X * MapPlan.Tile, cell.Y * MapPlan.Tile, MapPlan.Tile, MapPlan.Tile));
        foreach (var obstacle in walls.Concat(plan.Props.Where(prop => prop.Prop.Blocks).Select(prop => prop.Foot)))
        {
            foreach (var (x, y) in Samples(Rectangle.Inflate(obstacle, BodyRadius, BodyRadius)))
            {
                regions[x, y] = Blocked;
            }
        }
    }

    public IEnumerable<string> Faults(IEnumerable<(string Name, RectangleF Bounds)> markers)
    {
        var homes = new Dictionary<int, int>();
        foreach (var (name, bounds) in markers)
        {
            int place = Array.FindIndex(Enclosures, prefixes => prefixes.Any(name.StartsWith));
            int region = RegionAt((int)(bounds.X + bounds.Width / 2) / Step, (int)(bounds.Y + bounds.Height / 2) / Step);
            bool cluttered = name.Contains("hunt_") && Samples(bounds).Any(at => regions[at.X, at.Y] == Blocked);
            if (region == Blocked || cluttered)
            {
                yield return $"{name} is not on open ground";
            }
            else if (!homes.ContainsKey(place) && homes.ContainsValue(region))
            {
                yield return $"{name} can be walked to from another place";
            }
            else if (!homes.TryAdd(place, region) && homes[place] != region)
            {
                yield return $"{name} is cut off";
            }
        }
    }

    private static IEnumerable<(int X, int Y)> Samples(RectangleF box) =>
        from y in Enumerable.Range((int)box.Top / Step, (int)box.Height / Step)
        from x in Enumerable.Range((int)box.Left / Step, (int)box.Width / Step)
        where IsOnMap(x, y)
        select (x, y);

    private static bool IsOnMap(int x, int y) => x is >= 0 and < Side && y is >= 0 and < Side;

    private int RegionAt(int startX, int startY)
    {
        regionCount++;
        var open = new Stack<(int X, int Y)>([(startX, startY)]);
        while (open.TryPop(out var at))
        {
            if (IsOnMap(at.X, at.Y) && regions[at.X, at.Y] == 0)
            {
                regions[at.X, at.Y] = regionCount;
                open.Push((at.X + 1, at.Y));
                open.Push((at.X - 1, at.Y));
                open.Push((at.X, at.Y + 1));
                open.Push((at.X, at.Y - 1));
            }
        }

        return regions[startX, startY];
    }
}
