namespace Emberholt.Engine.Graphics;

/// <summary>
/// Where the labels of one view stand, and which parts of the screen the interface covers, so that a later label can
/// move out of their way. A grid of screen cells keeps the search to the neighbours, for a crowd brings hundreds of
/// names; of the covered parts, a label looks only at those within its reach, which in the open world are none.
/// </summary>
internal sealed class LabelSpace
{
    private const float CellWidth = 64;
    private const float CellHeight = 32;

    // A label tries this many places at most, so that a pile of names costs no more than a few searches each.
    private const int MaxTries = 10;

    // A label that moved further than this, in its own heights up or down or its own widths aside, would no longer
    // read as belonging to its owner. A short one may go as far as a long one, in pixels of the font.
    private const float MaxRise = 4;
    private const float MaxSlide = 1;
    private const float LeastReach = 40;

    // The share of a box round two covered parts that may be open world, for the two to count as one.
    private const float MostLeftOpen = 1 / 8f;

    private readonly List<Area> covers = [];

    // The placed labels and their owners, by the index of the grid's entries.
    private Area[] labels = new Area[256];
    private Vector2[] owners = new Vector2[256];
    private int count;

    // The covered parts that the label being placed can reach.
    private Area[] nearCovers = new Area[16];
    private int nearCount;

    // The places that a label may still try, nearest to its own first; each escapes what the one before it met.
    private readonly Area[] candidates = new Area[1 + MaxTries * 5];
    private readonly bool[] tried = new bool[1 + MaxTries * 5];
    private int candidateCount;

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
        count = 0;
        entries = 0;
    }

    /// <summary>
    /// A part of the screen that the interface will draw over. Parts that together nearly fill the box round them, as a
    /// row of buttons does, become that box, so that a label steps past the whole row at once.
    /// </summary>
    public void Cover(Area area)
    {
        for (var i = covers.Count - 1; i >= 0; i--)
        {
            var union = Area.Between(Vector2.Min(area.Min, covers[i].Min), Vector2.Max(area.Max, covers[i].Max));
            if (SizeOf(union) - SizeOf(area) - SizeOf(covers[i]) <= SizeOf(union) * MostLeftOpen)
            {
                covers.RemoveAt(i);
                area = union;
                i = covers.Count;
            }
        }

        covers.Add(area);

        static float SizeOf(Area area) => area.Width * area.Height;
    }

    public void Uncover() => covers.Clear();

    /// <summary>Copies the placed labels and the covered parts, for a look at a finished frame.</summary>
    public void CopyTo(List<PlacedLabel> placed, List<Area> covered)
    {
        placed.Clear();
        for (var i = 0; i < count; i++)
        {
            placed.Add(new PlacedLabel(labels[i], owners[i]));
        }

        covered.Clear();
        covered.AddRange(covers);
    }

    /// <summary>
    /// Finds the nearest place for a label where it covers none of those placed before it, and lies under no covered
    /// part and inside <paramref name="view"/>, and keeps that place for the labels after it. A label moves up out of
    /// the way of other labels (down, where the view or the interface ends above), and to whichever side of a covered
    /// part is nearest: down or aside as far as that takes while it stays by its owner in view.
    /// Beside each other, labels need <paramref name="room"/> between them, and <paramref name="gap"/> above and below.
    /// Where no place is free, it takes the last one that the interface leaves in sight, or else its own; or none, when
    /// the interface hides it and its owner is hidden too, by the interface or by lying out of view.
    /// </summary>
    public Area? Place(Area label, float room, float gap, Area view, Vector2 owner, bool ownerInView)
    {
        var reach = new Reach(label, gap, owner, ownerInView);
        FindCoversNear(reach.Bounds.Grow(gap));
        var own = Inside(label, view);
        candidateCount = 0;
        Offer(own, view, reach);
        Area? inSight = null;
        for (var tries = 0; tries < MaxTries && Nearest(label) is { } at; tries++)
        {
            var place = candidates[at];
            tried[at] = true;
            if (CoverUnder(place, gap) is { } cover)
            {
                Offer(place with { X = cover.X - gap - place.Width }, view, reach);
                Offer(place with { X = cover.Max.X + gap }, view, reach);
                Offer(place with { Y = cover.Y - gap - place.Height }, view, reach);
                Offer(place with { Y = cover.Max.Y + gap }, view, reach);
                continue;
            }

            inSight = place;
            if (HighestUnder(place, room) is not (>= 0 and var under))
            {
                break;
            }

            // Where the view or the interface leaves no room above, below the other label is the way out.
            var above = place with { Y = labels[under].Y - gap - place.Height };
            var below = place with { Y = labels[under].Max.Y + gap };
            if (Inside(above, view) != above)
            {
                Offer(below, view, reach);
                continue;
            }

            Offer(above, view, reach);
            if (CoverUnder(above, gap) is not null)
            {
                Offer(below, view, reach);
            }
        }

        // With its owner out of sight, under the interface or past the edge of the view, a label left under the
        // interface would only peep out between buttons.
        if (inSight is null && (!ownerInView || CoverUnder(new Area(owner, Vector2.Zero), 0) is not null))
        {
            return null;
        }

        var chosen = inSight ?? own;
        Add(chosen, owner);
        return chosen;
    }

    // Moved into the view where it fits there.
    private static Area Inside(Area label, Area view) => label with
    {
        X = label.Width <= view.Width ? Math.Clamp(label.X, view.X, view.Max.X - label.Width) : label.X,
        Y = label.Height <= view.Height ? Math.Clamp(label.Y, view.Y, view.Max.Y - label.Height) : label.Y,
    };

    private void Offer(Area place, Area view, in Reach reach)
    {
        place = Inside(place, view);
        if (candidateCount == candidates.Length || !reach.Allows(place))
        {
            return;
        }

        for (var i = 0; i < candidateCount; i++)
        {
            if (candidates[i] == place)
            {
                return;
            }
        }

        (candidates[candidateCount], tried[candidateCount]) = (place, false);
        candidateCount++;
    }

    private int? Nearest(Area label)
    {
        int? nearest = null;
        var best = float.PositiveInfinity;
        for (var i = 0; i < candidateCount; i++)
        {
            var distance = Vector2.DistanceSquared(candidates[i].Min, label.Min);
            if (!tried[i] && distance < best)
            {
                (nearest, best) = (i, distance);
            }
        }

        return nearest;
    }

    private void FindCoversNear(Area reach)
    {
        nearCount = 0;
        foreach (var cover in covers)
        {
            if (!cover.Overlaps(reach))
            {
                continue;
            }

            if (nearCount == nearCovers.Length)
            {
                Array.Resize(ref nearCovers, nearCount * 2);
            }

            nearCovers[nearCount++] = cover;
        }
    }

    private Area? CoverUnder(Area label, float gap)
    {
        label = label.Grow(gap);
        for (var i = 0; i < nearCount; i++)
        {
            if (nearCovers[i].Overlaps(label))
            {
                return nearCovers[i];
            }
        }

        return null;
    }

    /// <summary>
    /// Of the labels that this one would touch, the one that stands highest, or -1; moving above it clears them all.
    /// </summary>
    private int HighestUnder(Area label, float room)
    {
        var (left, top) = (label.X - room, label.Y);
        var (right, bottom) = (label.X + label.Width + room, label.Y + label.Height);
        var highest = -1;
        var highestTop = float.PositiveInfinity;
        var (firstColumn, firstRow, lastColumn, lastRow) = CellsOf(left, top, right, bottom);
        for (var row = firstRow; row <= lastRow; row++)
        {
            for (var column = firstColumn; column <= lastColumn; column++)
            {
                for (var entry = heads[row * columns + column]; entry >= 0; entry = entryNext[entry])
                {
                    var index = entryLabel[entry];
                    ref readonly var placed = ref labels[index];
                    if (placed.Y < highestTop && placed.X < right && left < placed.X + placed.Width &&
                        placed.Y < bottom && top < placed.Y + placed.Height)
                    {
                        (highest, highestTop) = (index, placed.Y);
                    }
                }
            }
        }

        return highest;
    }

    private void Add(Area label, Vector2 owner)
    {
        if (count == labels.Length)
        {
            Array.Resize(ref labels, count * 2);
            Array.Resize(ref owners, count * 2);
        }

        var index = count++;
        (labels[index], owners[index]) = (label, owner);
        var (firstColumn, firstRow, lastColumn, lastRow) = CellsOf(label.X, label.Y, label.Max.X, label.Max.Y);
        for (var row = firstRow; row <= lastRow; row++)
        {
            for (var column = firstColumn; column <= lastColumn; column++)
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
    private (int FirstColumn, int FirstRow, int LastColumn, int LastRow) CellsOf(float left, float top, float right, float bottom) => (
        Math.Clamp((int)MathF.Floor(left / CellWidth), 0, columns - 1),
        Math.Clamp((int)MathF.Floor(top / CellHeight), 0, rows - 1),
        Math.Clamp((int)MathF.Floor(right / CellWidth), 0, columns - 1),
        Math.Clamp((int)MathF.Floor(bottom / CellHeight), 0, rows - 1));

    /// <summary>
    /// How far a label may go: a few of its own heights up or down and a width aside, so that it still reads as its
    /// owner's; and, while its owner is in view, anywhere close round the owner, so that a label which the interface
    /// pushes down comes to rest by its owner's feet rather than under the interface.
    /// </summary>
    private readonly struct Reach(Area label, float gap, Vector2 owner, bool ownerInView)
    {
        private readonly Vector2 start = label.Min;
        private readonly Vector2 most = new(
            Math.Max(MaxSlide * label.Width, LeastReach * gap), Math.Max(MaxRise * label.Height, LeastReach * gap));
        private readonly float round = LeastReach * gap;

        /// <summary>A box round every place that the label may take.</summary>
        public Area Bounds
        {
            get
            {
                var near = Area.Between(start - most, start + label.Size + most);
                if (!ownerInView)
                {
                    return near;
                }

                var byOwner = Area.Around(owner, 2 * (label.Size + new Vector2(round)));
                return Area.Between(Vector2.Min(near.Min, byOwner.Min), Vector2.Max(near.Max, byOwner.Max));
            }
        }

        public bool Allows(Area place)
        {
            var shift = Vector2.Abs(place.Min - start);
            return (shift.X <= most.X && shift.Y <= most.Y) ||
                (ownerInView && Vector2.DistanceSquared(owner, place.ClosestPoint(owner)) <= round * round);
        }
    }
}
