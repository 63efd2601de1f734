namespace Emberholt.Engine.Graphics;

/// <summary>
/// The bodies of the characters whose names a view shows, on the screen: a label reads as belonging to the character
/// nearest to it, and a sign reads as nobody's only while it lies on nobody. A grid of screen cells keeps each question
/// to the neighbours.
/// </summary>
internal sealed class LabelBodies
{
    private static readonly Vector2 Cell = new(64, 64);

    private Area[] bodies = new Area[128];
    private Vector2[] owners = new Vector2[128];
    private int count;

    // Each cell's bodies, by their index.
    private readonly CellChains<int> grid = new();

    public Area this[int index] => bodies[index];

    public void Clear(Vector2 screenSize)
    {
        grid.Clear(screenSize, Cell);
        count = 0;
    }

    /// <summary>A character's body, which stands on <paramref name="owner"/>, the point under his feet.</summary>
    public void Add(Area body, Vector2 owner)
    {
        if (count == bodies.Length)
        {
            Array.Resize(ref bodies, count * 2);
            Array.Resize(ref owners, count * 2);
        }

        var index = count++;
        (bodies[index], owners[index]) = (body, owner);
        grid.Add(body, index);
    }

    /// <summary>The body that stands on this point, or -1: that of the character whose label it is.</summary>
    public int StandingOn(Vector2 owner)
    {
        if (count == 0)
        {
            return -1;
        }

        var (column, row, _, _) = grid.Cells.Of(new Area(owner, Vector2.Zero));
        for (var entry = grid.First(column, row); entry >= 0; entry = grid.Next(entry))
        {
            if (owners[grid[entry]] == owner)
            {
                return grid[entry];
            }
        }

        return -1;
    }

    /// <summary>
    /// Another body than <paramref name="own"/> that lies nearer to the middle of <paramref name="label"/> than its own
    /// does, or -1: where one does, the label reads as the other's.
    /// </summary>
    public int NearerThan(Area label, int own)
    {
        var middle = label.Center;
        var ownDistance = Vector2.DistanceSquared(middle, bodies[own].ClosestPoint(middle));
        if (ownDistance == 0)
        {
            return -1;
        }

        var reach = MathF.Sqrt(ownDistance);
        var (firstColumn, firstRow, lastColumn, lastRow) = grid.Cells.Of(Area.Around(middle, new Vector2(2 * reach)));
        for (var row = firstRow; row <= lastRow; row++)
        {
            for (var column = firstColumn; column <= lastColumn; column++)
            {
                for (var entry = grid.First(column, row); entry >= 0; entry = grid.Next(entry))
                {
                    var other = grid[entry];
                    if (other != own &&
                        Vector2.DistanceSquared(middle, bodies[other].ClosestPoint(middle)) < ownDistance)
                    {
                        return other;
                    }
                }
            }
        }

        return -1;
    }

    /// <summary>A body that <paramref name="label"/>, grown by <paramref name="gap"/>, lies on, or -1.</summary>
    public int Under(Area label, float gap)
    {
        if (count == 0)
        {
            return -1;
        }

        label = label.Grow(gap);
        var (firstColumn, firstRow, lastColumn, lastRow) = grid.Cells.Of(label);
        for (var row = firstRow; row <= lastRow; row++)
        {
            for (var column = firstColumn; column <= lastColumn; column++)
            {
                for (var entry = grid.First(column, row); entry >= 0; entry = grid.Next(entry))
                {
                    if (bodies[grid[entry]].Overlaps(label))
                    {
                        return grid[entry];
                    }
                }
            }
        }

        return -1;
    }

    /// <summary>Copies the bodies, for a look at a finished frame.</summary>
    public void CopyTo(List<PlacedLabel> copy)
    {
        copy.Clear();
        for (var i = 0; i < count; i++)
        {
            copy.Add(new PlacedLabel(bodies[i], owners[i]));
        }
    }

}
