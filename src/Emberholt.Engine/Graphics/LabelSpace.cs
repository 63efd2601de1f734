namespace Emberholt.Engine.Graphics;

/// <summary>
/// Where the labels of one view stand, and which parts of the screen the interface covers, so that a later label can
/// move out of their way. A grid of screen cells keeps the search to the neighbours, for a crowd brings hundreds of
/// names; the covered parts are few.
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

    private readonly List<Area> labels = [];
    private readonly List<Vector2> owners = [];
    private readonly List<Area> covers = [];

    // The places that a label may still try, nearest to its own first; each escapes what the one before it met.
    private readonly Area[] candidates = new Area[1 + MaxTries * 4];
    private readonly bool[] tried = new bool[1 + MaxTries * 4];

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
        owners.Clear();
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
        for (var i = 0; i < labels.Count; i++)
        {
            placed.Add(new PlacedLabel(labels[i], owners[i]));
        }

        covered.Clear();
        covered.AddRange(covers);
    }

    /// <summary>
    /// Finds the nearest place for a label where it covers none of those placed before it, and lies under no covered
    /// part and inside <paramref name="view"/>, and keeps that place for the labels after it. A label moves up out of
    /// the way of other labels (down, where the view ends above), and to whichever side of a covered part is nearest.
    /// Beside each other, labels need <paramref name="room"/> between them, and <paramref name="gap"/> above and below.
    /// Where no place is free, it takes the last one that the interface leaves in sight, or else its own; or none, when
    /// the interface hides it and its owner is hidden too, by the interface or by lying out of view.
    /// </summary>
    public Area? Place(Area label, float room, float gap, Area view, Vector2 owner, bool ownerInView)
    {
        var own = Inside(label, view);
        var count = 0;
        Offer(own);
        Area? inSight = null;
        for (var tries = 0; tries < MaxTries && Nearest() is { } at; tries++)
        {
            var place = candidates[at];
            tried[at] = true;
            if (CoverUnder(place, gap) is { } cover)
            {
                Offer(place with { X = cover.X - gap - place.Width });
                Offer(place with { X = cover.Max.X + gap });
                Offer(place with { Y = cover.Y - gap - place.Height });
                Offer(place with { Y = cover.Max.Y + gap });
                continue;
            }

            inSight = place;
            if (HighestUnder(place, room) is not { } under)
            {
                break;
            }

            // Against the top of the view there is no room above: below the other label is the way out then.
            var above = place with { Y = under.Y - gap - place.Height };
            Offer(Inside(above, view) == above ? above : place with { Y = under.Max.Y + gap });
        }

        // With its owner out of sight, under the interface or past the edge of the view, a label left under the
        // interface would only peep out between buttons.
        if (inSight is null && (!ownerInView || CoverUnder(new Area(owner, Vector2.Zero), 0) is not null))
        {
            return null;
        }

        var chosen = inSight ?? own;
        Add(chosen);
        owners.Add(owner);
        return chosen;

        void Offer(Area place)
        {
            place = Inside(place, view);
            var shift = place.Min - label.Min;
            var far = Math.Abs(shift.Y) > Math.Max(MaxRise * label.Height, LeastReach * gap) ||
                Math.Abs(shift.X) > Math.Max(MaxSlide * label.Width, LeastReach * gap);
            if (count == candidates.Length || far || Array.IndexOf(candidates, place, 0, count) >= 0)
            {
                return;
            }

            (candidates[count], tried[count]) = (place, false);
            count++;
        }

        int? Nearest()
        {
            int? nearest = null;
            var best = float.PositiveInfinity;
            for (var i = 0; i < count; i++)
            {
                var distance = Vector2.DistanceSquared(candidates[i].Min, label.Min);
                if (!tried[i] && distance < best)
                {
                    (nearest, best) = (i, distance);
                }
            }

            return nearest;
        }
    }

    // Moved into the view where it fits there.
    private static Area Inside(Area label, Area view) => label with
    {
        X = label.Width <= view.Width ? Math.Clamp(label.X, view.X, view.Max.X - label.Width) : label.X,
        Y = label.Height <= view.Height ? Math.Clamp(label.Y, view.Y, view.Max.Y - label.Height) : label.Y,
    };

    private Area? CoverUnder(Area label, float gap)
    {
        label = label.Grow(gap);
        foreach (var cover in covers)
        {
            if (cover.Overlaps(label))
            {
                return cover;
            }
        }

        return null;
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
