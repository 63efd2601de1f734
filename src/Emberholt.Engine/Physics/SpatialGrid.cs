namespace Emberholt.Engine.Physics;

/// <summary>Finds the items near a box. The grid wraps round, so its fixed cells cover any world.</summary>
internal sealed class SpatialGrid<T>
{
    private const int Side = 64;
    private const float CellSize = 4;
    private const float Horizon = 1e6f;

    private readonly List<Entry>?[] cells = new List<Entry>?[Side * Side];
    private long search;

    public void Place(Entry entry, Vector2 min, Vector2 max)
    {
        entry.Min = min;
        entry.Max = max;
        var range = CellRange.Of(min, max);
        if (entry.Grid == this && entry.Range == range)
        {
            return;
        }

        entry.Remove();
        entry.Grid = this;
        entry.Range = range;
        entry.LastSearch = 0;
        for (var y = range.Bottom; y <= range.Top; y++)
        {
            for (var x = range.Left; x <= range.Right; x++)
            {
                (CellAt(x, y) ??= []).Add(entry);
            }
        }
    }

    /// <summary>Appends every item whose box touches the given one, each once.</summary>
    public void Collect(Vector2 min, Vector2 max, List<T> found)
    {
        search++;
        var range = CellRange.Of(min, max);
        for (var y = range.Bottom; y <= range.Top; y++)
        {
            for (var x = range.Left; x <= range.Right; x++)
            {
                if (CellAt(x, y) is not { } cell)
                {
                    continue;
                }

                foreach (var entry in cell)
                {
                    if (entry.LastSearch != search && entry.Touches(min, max))
                    {
                        entry.LastSearch = search;
                        found.Add(entry.Item);
                    }
                }
            }
        }
    }

    private ref List<Entry>? CellAt(int x, int y) => ref cells[(y & (Side - 1)) * Side + (x & (Side - 1))];

    /// <summary>An item's place in a grid. The item keeps it for life.</summary>
    public sealed class Entry(T item)
    {
        internal SpatialGrid<T>? Grid;
        internal CellRange Range;
        internal Vector2 Min;
        internal Vector2 Max;
        internal long LastSearch;

        public T Item => item;

        public void Remove()
        {
            if (Grid is null)
            {
                return;
            }

            for (var y = Range.Bottom; y <= Range.Top; y++)
            {
                for (var x = Range.Left; x <= Range.Right; x++)
                {
                    Grid.CellAt(x, y)!.Remove(this);
                }
            }

            Grid = null;
        }

        internal bool Touches(Vector2 min, Vector2 max) =>
            Min.X <= max.X && min.X <= Max.X && Min.Y <= max.Y && min.Y <= Max.Y;
    }

    /// <summary>The cells under a box, at most one lap of the grid each way.</summary>
    internal readonly record struct CellRange(int Left, int Bottom, int Right, int Top)
    {
        public static CellRange Of(Vector2 min, Vector2 max)
        {
            var left = Cell(min.X);
            var bottom = Cell(min.Y);
            return new CellRange(
                left, bottom, Math.Min(Cell(max.X), left + Side - 1), Math.Min(Cell(max.Y), bottom + Side - 1));
        }

        private static int Cell(float value) => (int)MathF.Floor(Math.Clamp(value, -Horizon, Horizon) / CellSize);
    }
}
