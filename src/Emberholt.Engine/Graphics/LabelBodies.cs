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

    // Each cell's bodies, newest first, as a chain through the entry arrays; -1 ends a chain.
    private int[] heads = [];
    private int[] entryBody = new int[256];
    private int[] entryNext = new int[256];
    private int entries;
    private ScreenCells cells;

    public Area this[int index] => bodies[index];

    public void Clear(Vector2 screenSize)
    {
        cells = ScreenCells.Over(screenSize, Cell);
        if (heads.Length < cells.Count)
        {
            heads = new int[cells.Count];
        }

        Array.Fill(heads, -1);
        count = 0;
        entries = 0;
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
        var (firstColumn, firstRow, lastColumn, lastRow) = cells.Of(body);
        for (var row = firstRow; row <= lastRow; row++)
        {
            for (var column = firstColumn; column <= lastColumn; column++)
            {
                if (entries == entryBody.Length)
                {
                    Array.Resize(ref entryBody, entries * 2);
                    Array.Resize(ref entryNext, entries * 2);
                }

                var cell = row * cells.Columns + column;
                (entryBody[entries], entryNext[entries]) = (index, heads[cell]);
                heads[cell] = entries++;
            }
        }
    }

    /// <summary>The body that stands on this point, or -1: that of the character whose label it is.</summary>
    public int StandingOn(Vector2 owner)
    {
        if (count == 0)
        {
            return -1;
        }

        var (column, row, _, _) = cells.Of(new Area(owner, Vector2.Zero));
        for (var entry = heads[row * cells.Columns + column]; entry >= 0; entry = entryNext[entry])
        {
            if (owners[entryBody[entry]] == owner)
            {
                return entryBody[entry];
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
        var (firstColumn, firstRow, lastColumn, lastRow) = cells.Of(Area.Around(middle, new Vector2(2 * reach)));
        for (var row = firstRow; row <= lastRow; row++)
        {
            for (var column = firstColumn; column <= lastColumn; column++)
            {
                for (var entry = heads[row * cells.Columns + column]; entry >= 0; entry = entryNext[entry])
                {
                    var other = entryBody[entry];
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
        var (firstColumn, firstRow, lastColumn, lastRow) = cells.Of(label);
        for (var row = firstRow; row <= lastRow; row++)
        {
            for (var column = firstColumn; column <= lastColumn; column++)
            {
                for (var entry = heads[row * cells.Columns + column]; entry >= 0; entry = entryNext[entry])
                {
                    if (bodies[entryBody[entry]].Overlaps(label))
                    {
                        return entryBody[entry];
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
