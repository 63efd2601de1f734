namespace Emberholt.Game.Core;

/// <summary>A sparse grid that holds a set of values in each occupied cell.</summary>
public sealed class Grid2D<T>
{
    private static readonly Cell[] neighbourOffsets =
    [
        new(0, 1), new(-1, 1), new(1, 1),
        new(-1, 0), new(0, 0), new(1, 0),
        new(0, -1), new(-1, -1), new(1, -1),
    ];

    private readonly Dictionary<Cell, HashSet<T>> grid = [];

    public void Add(Cell position, T value)
    {
        if (!grid.TryGetValue(position, out var values))
        {
            grid[position] = values = [];
        }

        values.Add(value);
    }

    public void Remove(Cell position, T value)
    {
        if (grid.TryGetValue(position, out var values) && values.Remove(value) && values.Count == 0)
        {
            grid.Remove(position);
        }
    }

    /// <summary>Adds the cell's values to <paramref name="result"/>, which is not cleared first.</summary>
    public void GetAt(Cell position, HashSet<T> result)
    {
        if (!grid.TryGetValue(position, out var values))
        {
            return;
        }

        foreach (var value in values)
        {
            result.Add(value);
        }
    }

    /// <summary>Adds the values of the cell and of the eight around it to <paramref name="result"/>.</summary>
    public void GetWithNeighbours(Cell position, HashSet<T> result)
    {
        foreach (var offset in neighbourOffsets)
        {
            GetAt(new Cell(position.X + offset.X, position.Y + offset.Y), result);
        }
    }
}
