namespace Emberholt.Engine.Physics;

/// <summary>Finds the items near a box. The grid wraps round, so its fixed cells cover any world.</summary>
/// <remarks>
/// The boxes lie side by side in one array, which the cells index, so that a search reads neighbouring memory instead
/// of reaching each item's entry: most of the boxes in a cell do not touch the one searched for.
/// </remarks>
internal sealed class SpatialGrid<T>
{
    private const int Side = 64;
    private const float CellSize = 4;
    private const float Horizon = 1e6f;
    private const int FirstBoxes = 16;
    private const int FirstCellSize = 4;

    private readonly Cell[] cells = new Cell[Side * Side];
    private readonly Stack<int> freeBoxes = new();
    private Box[] boxes = new Box[FirstBoxes];
    private int boxesUsed;
    private long search;

    public void Place(Entry entry, Vector2 min, Vector2 max)
    {
        entry.Min = min;
        entry.Max = max;
        var range = CellRange.Of(min, max);
        if (entry.Grid == this)
        {
            ref var box = ref boxes[entry.Index];
            box.Min = min;
            box.Max = max;
            if (entry.Range == range)
            {
                return;
            }
        }

        entry.Remove();
        entry.Grid = this;
        entry.Range = range;
        entry.Index = NewBox(entry.Item, min, max);
        for (var y = range.Bottom; y <= range.Top; y++)
        {
            for (var x = range.Left; x <= range.Right; x++)
            {
                CellAt(x, y).Add(entry.Index);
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
                ref var cell = ref CellAt(x, y);
                var indices = cell.Indices;
                for (var i = 0; i < cell.Count; i++)
                {
                    ref var box = ref boxes[indices![i]];
                    if (box.LastSearch != search && box.Touches(min, max))
                    {
                        box.LastSearch = search;
                        found.Add(box.Item);
                    }
                }
            }
        }
    }

    private ref Cell CellAt(int x, int y) => ref cells[(y & (Side - 1)) * Side + (x & (Side - 1))];

    private int NewBox(T item, Vector2 min, Vector2 max)
    {
        if (!freeBoxes.TryPop(out var index))
        {
            if (boxesUsed == boxes.Length)
            {
                Array.Resize(ref boxes, boxes.Length * 2);
            }

            index = boxesUsed++;
        }

        boxes[index] = new Box { Min = min, Max = max, Item = item };
        return index;
    }

    private void FreeBox(int index)
    {
        boxes[index] = default;
        freeBoxes.Push(index);
    }

    private struct Box
    {
        public Vector2 Min;
        public Vector2 Max;
        public long LastSearch;
        public T Item;

        public readonly bool Touches(Vector2 min, Vector2 max) =>
            Min.X <= max.X && min.X <= Max.X && Min.Y <= max.Y && min.Y <= Max.Y;
    }

    /// <summary>The boxes filed in a cell, in the order they came.</summary>
    private struct Cell
    {
        public int[]? Indices;
        public int Count;

        public void Add(int index)
        {
            Indices ??= new int[FirstCellSize];
            if (Count == Indices.Length)
            {
                Array.Resize(ref Indices, Count * 2);
            }

            Indices[Count++] = index;
        }

        public void Remove(int index)
        {
            var at = Array.IndexOf(Indices!, index, 0, Count);
            Array.Copy(Indices!, at + 1, Indices!, at, --Count - at);
        }
    }

    /// <summary>An item's place in a grid. The item keeps it for life.</summary>
    public sealed class Entry(T item)
    {
        internal SpatialGrid<T>? Grid;
        internal CellRange Range;
        internal Vector2 Min;
        internal Vector2 Max;
        internal int Index;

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
                    Grid.CellAt(x, y).Remove(Index);
                }
            }

            Grid.FreeBox(Index);
            Grid = null;
        }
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
