namespace Emberholt.Engine.Graphics;

/// <summary>
/// Where the labels of one view stand, so that a later one can move up out of their way. A grid of screen cells keeps
/// the search to the neighbours, for a crowd brings hundreds of names.
/// </summary>
internal sealed class LabelSpace
{
    private const float CellWidth = 64;
    private const float CellHeight = 32;

    // A label gives way this often at most, so that a pile of names costs no more than a few searches each.
    private const int MaxNudges = 3;

    private readonly List<Area> labels = [];

    // Each cell's entries, newest first, as a chain through the entry arrays; -1 ends a chain.
    private int[] heads = [];
    private int[] entryLabel = new int[256];
    private int[] entryNext = new int[256];
    private int entries;
    private int columns, rows;

    public void Clear(Vector2 screenSize)
    {
        columns = Math.Max(1, (int)MathF.Ceiling(screenSize.X / CellWidth));
        rows = Math.Max(1, (int)MathF.Ceiling(screenSize.Y / CellHeight));
        if (heads.Length < columns * rows)
        {
            heads = new int[columns * rows];
        }

        Array.Fill(heads, -1);
        labels.Clear();
        entries = 0;
    }

    /// <summary>
    /// Moves a label up above those placed before it until it covers none of them, or has given way a few times, and
    /// keeps its place for the labels after it. Beside each other, labels need <paramref name="room"/> between them.
    /// </summary>
    public Area Place(Area label, float room, float gap)
    {
        for (var nudges = 0; nudges < MaxNudges && HighestUnder(label, room) is { } under; nudges++)
        {
            label = label with { Y = under.Y - gap - label.Height };
        }

        Add(label);
        return label;
    }

    /// <summary>Of the labels that this one would touch, the one that stands highest; moving above it clears them all.</summary>
    private Area? HighestUnder(Area label, float room)
    {
        label = label with { X = label.X - room, Width = label.Width + 2 * room };
        Area? highest = null;
        var (left, top, right, bottom) = CellsOf(label);
        for (var row = top; row <= bottom; row++)
        {
            for (var column = left; column <= right; column++)
            {
                for (var entry = heads[row * columns + column]; entry >= 0; entry = entryNext[entry])
                {
                    var placed = labels[entryLabel[entry]];
                    if (placed.Overlaps(label) && (highest is not { } best || placed.Y < best.Y))
                    {
                        highest = placed;
                    }
                }
            }
        }

        return highest;
    }

    private void Add(Area label)
    {
        var index = labels.Count;
        labels.Add(label);
        var (left, top, right, bottom) = CellsOf(label);
        for (var row = top; row <= bottom; row++)
        {
            for (var column = left; column <= right; column++)
            {
                if (entries == entryLabel.Length)
                {
                    Array.Resize(ref entryLabel, entries * 2);
                    Array.Resize(ref entryNext, entries * 2);
                }

                var cell = row * columns + column;
                (entryLabel[entries], entryNext[entries]) = (index, heads[cell]);
                heads[cell] = entries++;
            }
        }
    }

    // Labels off the screen count in its edge cells.
    private (int Left, int Top, int Right, int Bottom) CellsOf(Area area) => (
        Math.Clamp((int)MathF.Floor(area.X / CellWidth), 0, columns - 1),
        Math.Clamp((int)MathF.Floor(area.Y / CellHeight), 0, rows - 1),
        Math.Clamp((int)MathF.Floor(area.Max.X / CellWidth), 0, columns - 1),
        Math.Clamp((int)MathF.Floor(area.Max.Y / CellHeight), 0, rows - 1));
}
