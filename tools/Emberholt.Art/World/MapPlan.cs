using Emberholt.Art.World.Props;

namespace Emberholt.Art.World;

/// <summary>The map as it is composed: the terrain of each cell, the props, and what is drawn on the ground.</summary>
public sealed class MapPlan(PropCatalogue catalogue)
{
    /// <summary>The map's width and height in tiles.</summary>
    public const int Size = 136;

    public const int Tile = 16;
    public const int Pixels = Size * Tile;

    private const Terrain NoScatter =
        Terrain.Blocking | Terrain.Dirt | Terrain.Cobbles | Terrain.Field | Terrain.Deck | Terrain.Reserved;

    private readonly Terrain[,] cells = new Terrain[Size, Size];
    private readonly List<Placement> props = [];

    public PropCatalogue Catalogue => catalogue;

    public IReadOnlyList<Placement> Props => props;

    /// <summary>The family of ground marks that a cell shows in place of its terrain's usual ones.</summary>
    public Dictionary<(int X, int Y), string> Marks { get; } = [];

    /// <summary>Pictures that lie on the ground, by the tile of their top left corner.</summary>
    public List<(Picture Picture, int X, int Y)> Overlays { get; } = [];

    /// <summary>Beyond the map, the cells of its edge go on.</summary>
    public Terrain this[int x, int y] => cells[Math.Clamp(x, 0, Size - 1), Math.Clamp(y, 0, Size - 1)];

    public bool Has(int x, int y, Terrain any) => (this[x, y] & any) != 0;

    public bool IsBlocked(int x, int y) => Has(x, y, Terrain.Blocking) && !Has(x, y, Terrain.Deck);

    /// <summary>Adds terrain to what is there.</summary>
    public void Lay(Terrain terrain, Area area) => Change(area, cell => cell | terrain);

    /// <summary>Replaces what is there.</summary>
    public void Clear(Terrain terrain, Area area) => Change(area, _ => terrain);

    public void Remove(Terrain terrain, Area area) => Change(area, cell => cell & ~terrain);

    /// <summary>A dirt road, with a verge cut through any thicket on its way.</summary>
    public void Road(double width, params (double X, double Y)[] points)
    {
        Remove(Terrain.Thicket, Area.Trail(width + 3, points));
        Lay(Terrain.Dirt, Area.Trail(width, points));
    }

    /// <summary>Stands a prop at each spot, by the middle of its foot's front edge.</summary>
    public void Put(string prop, params (double X, double Y)[] spots) => Put(catalogue[prop], spots);

    public void Put(Prop prop, params (double X, double Y)[] spots) =>
        props.AddRange(spots.Select(spot => new Placement(prop, (int)(spot.X * Tile), (int)(spot.Y * Tile))));

    /// <summary>Props that each cast a pool of light.</summary>
    public void PutLit(string prop, string glow, params (double X, double Y)[] spots)
    {
        Put(prop, spots);
        Put(glow, [.. spots.Select(spot => (spot.X, spot.Y + 1.4))]);
    }

    public void FenceAcross(int left, int right, double y) =>
        Put("fence", [.. Enumerable.Range(left, right - left).Select(x => (x + 0.5, y))]);

    public void FenceDown(double x, int top, int bottom) =>
        Put("fence_side", [.. Enumerable.Range(top + 1, bottom - top).Select(y => (x, (double)y))]);

    /// <summary>
    /// Fills free ground with props picked from a list of names, no nearer to any other prop than the spacing.
    /// </summary>
    public void Scatter(Area area, double spacing, string names)
    {
        int salt = names.Length;
        foreach (var (x, y) in area.Cells.OrderBy(cell => Dice.Roll(cell.X, cell.Y, salt)))
        {
            var prop = catalogue[Dice.Pick(names.Split(' '), x, y, salt + 1)];
            var spot = new Placement(prop, x * Tile + 4 + Dice.Below(8, x, y, 2), y * Tile + 8 + Dice.Below(6, x, y, 3));
            if (HasRoom(x, y, prop) && !props.Exists(other => other.Crowds(spot, spacing * Tile)))
            {
                props.Add(spot);
            }
        }
    }

    /// <summary>Gives a share of the area's cells a ground mark from one of the named families.</summary>
    public void Strew(Area area, double share, string families)
    {
        foreach (var (x, y) in area.Cells.Where(cell => Dice.Roll(cell.X, cell.Y, 4) < share))
        {
            Marks[(x, y)] = Dice.Pick(families.Split(' '), x, y, 5);
        }
    }

    /// <summary>A tall prop also needs the cells behind it, or it would hide a road.</summary>
    private bool HasRoom(int x, int y, Prop prop) =>
        Enumerable.Range(0, Math.Max(1, prop.Height / Tile)).All(up => !Has(x, y - up, NoScatter & ~Terrain.Thicket))
        && !Has(x, y, NoScatter) && !Has(x - 1, y, NoScatter) && !Has(x + 1, y, NoScatter) && !Has(x, y + 1, NoScatter);

    private void Change(Area area, Func<Terrain, Terrain> change)
    {
        foreach (var (x, y) in area.Cells)
        {
            cells[x, y] = change(cells[x, y]);
        }
    }
}
