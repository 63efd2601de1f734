namespace Emberholt.Engine.Graphics;

/// <summary>
/// A grid of screen cells, each with a chain of the entries whose areas touch it, newest first; a search visits only
/// the cells round what it asks about. It is cleared for each frame and reuses its arrays.
/// </summary>
/// <typeparam name="T">What an entry holds: the index of what it stands for, and whatever a visit reads most.</typeparam>
internal sealed class CellChains<T>
    where T : struct
{
    // -1 ends a chain.
    private int[] heads = [];
    private int[] next = new int[256];
    private T[] items = new T[256];
    private int entries;

    public ScreenCells Cells { get; private set; }

    /// <summary>What the entry holds.</summary>
    public ref readonly T this[int entry] => ref items[entry];

    public void Clear(Vector2 screenSize, Vector2 cellSize)
    {
        Cells = ScreenCells.Over(screenSize, cellSize);
        if (heads.Length < Cells.Count)
        {
            heads = new int[Cells.Count];
        }

        Array.Fill(heads, -1);
        entries = 0;
    }

    /// <summary>Enters the item in every cell that the area touches.</summary>
    public void Add(Area area, T item)
    {
        var (firstColumn, firstRow, lastColumn, lastRow) = Cells.Of(area);
        for (var row = firstRow; row <= lastRow; row++)
        {
            for (var column = firstColumn; column <= lastColumn; column++)
            {
                if (entries == items.Length)
                {
                    Array.Resize(ref items, entries * 2);
                    Array.Resize(ref next, entries * 2);
                }

                var cell = row * Cells.Columns + column;
                (items[entries], next[entries]) = (item, heads[cell]);
                heads[cell] = entries++;
            }
        }
    }

    /// <summary>The newest entry of a cell, or -1.</summary>
    public int First(int column, int row) => heads[row * Cells.Columns + column];

    /// <summary>The entry after this one in its cell's chain, or -1.</summary>
    public int Next(int entry) => next[entry];
}
