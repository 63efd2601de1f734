using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Emberholt.Engine.Graphics;

/// <summary>
/// Where the labels of one view stand, and which parts of the screen the interface covers, so that a later label can
/// move out of their way. A grid of screen cells keeps the search to the neighbours, for a crowd brings hundreds of
/// names; of the covered parts, a label looks only at those within its reach, which in the open world are none.
/// </summary>
internal sealed class LabelSpace
{
    private static readonly Vector2 Cell = new(64, 32);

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
    private readonly LabelBodies bodies = new();
    private Vector128<float>[] coverEdges = new Vector128<float>[16];
    private bool coversChanged;

    // The placed labels and their owners, by the index of the grid's entries; and whether each is a text, or a mark
    // such as a bar, which labels keep clear of as they do of texts.
    private Area[] labels = new Area[256];
    private Vector2[] owners = new Vector2[256];
    private bool[] texts = new bool[256];
    private int count;

    // The covered parts that the label being placed can reach.
    private Area[] nearCovers = new Area[16];
    private int nearCount;

    // The places that a label may still try, by their corners, nearest to its own first; each escapes what the one
    // before it met. All have the size of the label.
    private readonly Vector2[] candidates = new Vector2[1 + MaxTries * 5];
    private readonly float[] distances = new float[1 + MaxTries * 5];
    private readonly bool[] tried = new bool[1 + MaxTries * 5];
    private int candidateCount;
    private readonly float[] heights = new float[MaxTries];

    // Each cell's labels, by their index and with their edges, which is all that most visits read.
    private readonly CellChains<(int Label, Vector128<float> Edges)> grid = new();

    public void Clear(Vector2 screenSize)
    {
        grid.Clear(screenSize, Cell);
        count = 0;
        bodies.Clear(screenSize);
    }

    /// <summary>
    /// The body of a character whose name is in view, standing on <paramref name="owner"/>; give all of them before the
    /// labels. A label keeps nearer to its own owner than to anyone else's body, and one that belongs to nobody, such as a
    /// sign, keeps off them all.
    /// </summary>
    public void Stand(Area body, Vector2 owner) => bodies.Add(body, owner);

    /// <summary>Whether a part of the interface lies on <paramref name="label"/> or within <paramref name="gap"/> of it.</summary>
    public bool IsCovered(Area label, float gap)
    {
        FindCoversNear(label.Grow(gap));
        return CoverUnder(label, gap) is not null;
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
        coversChanged = true;

        static float SizeOf(Area area) => area.Width * area.Height;
    }

    public void Uncover() => covers.Clear();

    // The edges of the covered parts, for the test of which lie in a label's reach.
    private void MeasureCovers()
    {
        if (coverEdges.Length < covers.Count)
        {
            Array.Resize(ref coverEdges, covers.Count * 2);
            Array.Resize(ref nearCovers, covers.Count * 2);
        }

        for (var i = 0; i < covers.Count; i++)
        {
            coverEdges[i] = EdgesOf(covers[i]);
        }

        coversChanged = false;
    }

    /// <summary>Copies the placed texts, the marks and the covered parts, for a look at a finished frame.</summary>
    public void CopyTo(List<PlacedLabel> placed, List<PlacedLabel> marks, List<Area> covered, List<PlacedLabel> standing)
    {
        bodies.CopyTo(standing);
        placed.Clear();
        marks.Clear();
        for (var i = 0; i < count; i++)
        {
            (texts[i] ? placed : marks).Add(new PlacedLabel(labels[i], owners[i]));
        }

        covered.Clear();
        covered.AddRange(covers);
    }

    /// <summary>
    /// Keeps a place that is taken already, by a text that stays where it is or a mark such as a bar, so that the
    /// labels placed after it keep clear of it.
    /// </summary>
    public void Occupy(Area area, Vector2 owner, bool text)
    {
        Add(area, owner);
        texts[count - 1] = text;
    }

    /// <summary>
    /// Finds the nearest place for a label where it covers none of those placed before it, and lies under no covered
    /// part and inside <paramref name="view"/>, and keeps that place for the labels after it. A label moves up out of
    /// the way of other labels (down, where the view or the interface ends above or has pushed it down already), and to
    /// whichever side of a covered part is nearest: down or aside as far as that takes while it stays by its owner in
    /// view.
    /// Beside each other, labels need <paramref name="room"/> between them, and <paramref name="gap"/> above and below;
    /// from the interface they keep <paramref name="gap"/> past <paramref name="outline"/>, the width of the outline that
    /// the text draws round its box, so that open world lies between the two.
    /// Where no place within its reach is free, it gets none: it gives way to those placed before it, so place first
    /// what matters most. It gets none either where the interface covers both it and its owner.
    /// </summary>
    public Area? Place(Area label, float room, float gap, Area view, Vector2 owner, bool ownerInView, float outline)
    {
        var reach = new Reach(label, gap, owner, ownerInView);
        var own = Inside(label, view);
        var ownBody = bodies.StandingOn(owner);
        var clear = gap + outline;
        FindCoversNear(reach.Bounds.Grow(clear));

        // One whom the interface hides keeps his label out of sight with him; it would only float by a window's edge.
        var ownerHidden = !ownerInView || CoverUnder(new Area(owner, Vector2.Zero), 0) is not null;
        if (ownerInView && ownerHidden && CoverUnder(own, clear) is not null)
        {
            return null;
        }

        if (Climb(own, room, gap, clear, view, reach, ownBody) is { } climbed)
        {
            return Keep(climbed, owner);
        }

        candidateCount = 0;
        Offer(own, view, reach);
        for (var tries = 0; tries < MaxTries && Nearest() is { } at; tries++)
        {
            var place = new Area(candidates[at], label.Size);
            tried[at] = true;
            if (CoverUnder(place, clear) is { } cover)
            {
                Offer(place with { X = cover.X - clear - place.Width }, view, reach);
                Offer(place with { X = cover.Max.X + clear }, view, reach);
                Offer(place with { Y = cover.Y - clear - place.Height }, view, reach);
                Offer(place with { Y = cover.Max.Y + clear }, view, reach);
                continue;
            }

            if (HighestUnder(place, room) is not (>= 0 and var under))
            {
                if (Misread(place, gap, ownBody) is not (>= 0 and var body))
                {
                    return Keep(place, owner);
                }

                OfferPast(bodies[body], place, gap, view, reach, ownBody);
                continue;
            }

            // Where the view or the interface leaves no room above, below the other label is the way out; and once
            // pushed down, a label goes on down rather than back up into what pushed it.
            var above = place with { Y = labels[under].Y - gap - place.Height };
            var below = place with { Y = labels[under].Max.Y + gap };
            if (place.Y > own.Y || Inside(above, view) != above)
            {
                Offer(below, view, reach);
                continue;
            }

            Offer(above, view, reach);
            if (CoverUnder(above, clear) is not null)
            {
                Offer(below, view, reach);
            }
        }

        return null;
    }

    /// <summary>
    /// The search of <see cref="Place"/> while it meets no covered part, as in most of the world: each place meets at
    /// most the labels under it, and the way out of them is the one place to try next, so the places make a chain.
    /// Gives none where a place meets a covered part, or where the chain ends before a free place, for the whole search
    /// to decide.
    /// </summary>
    private Area? Climb(Area own, float room, float gap, float clear, Area view, in Reach reach, int ownBody)
    {
        // A label that its view moved out of reach stays in the view all the same, unless the interface hides it.
        if (!reach.Allows(own))
        {
            return nearCount == 0 && HighestUnder(own, room) < 0 && Misread(own, gap, ownBody) < 0 ? own : null;
        }

        // Only the height changes from place to place, and the view's top and bottom bound it where the label fits.
        var (top, bottom) = own.Height <= view.Height
            ? (view.Y, view.Max.Y - own.Height)
            : (float.NegativeInfinity, float.PositiveInfinity);
        var place = own;
        for (var tries = 0; tries < MaxTries; tries++)
        {
            if (CoverUnder(place, clear) is not null)
            {
                return null;
            }

            heights[tries] = place.Y;
            if (HighestUnder(place, room) is not (>= 0 and var under))
            {
                return Misread(place, gap, ownBody) < 0 ? place : null;
            }

            var next = place with { Y = labels[under].Y - gap - place.Height };
            if (place.Y > own.Y || next.Y < top)
            {
                next = place with { Y = Math.Min(labels[under].Max.Y + gap, bottom) };
            }
            else if (CoverUnder(next, clear) is not null)
            {
                // The whole search tries below the other label too.
                return null;
            }

            if (!reach.Allows(next) || Tried(next.Y, tries))
            {
                return null;
            }

            place = next;
        }

        return null;

        bool Tried(float height, int tries)
        {
            for (var i = 0; i <= tries; i++)
            {
                if (heights[i] == height)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// The body that would make a place read wrong, or -1: for a character's label, a body nearer to it than his own;
    /// for a label of nobody's, one that it lies on.
    /// </summary>
    private int Misread(Area place, float gap, int ownBody) =>
        ownBody >= 0 ? bodies.NearerThan(place, ownBody) : bodies.Under(place, gap);

    /// <summary>
    /// The places past a body that made <paramref name="place"/> read wrong: round it for a label of nobody's, and for a
    /// character's, over and under his own body and on its side away from the other.
    /// </summary>
    private void OfferPast(Area body, Area place, float gap, Area view, in Reach reach, int ownBody)
    {
        if (ownBody < 0)
        {
            Offer(place with { Y = body.Y - gap - place.Height }, view, reach);
            Offer(place with { Y = body.Max.Y + gap }, view, reach);
            Offer(place with { X = body.X - gap - place.Width }, view, reach);
            Offer(place with { X = body.Max.X + gap }, view, reach);
            return;
        }

        var own = bodies[ownBody];
        var middle = own.Center.X - place.Width / 2;
        Offer(place with { X = middle, Y = own.Y - gap - place.Height }, view, reach);
        Offer(place with { X = middle, Y = own.Max.Y + gap }, view, reach);
        Offer(place with { X = body.Center.X < own.Center.X ? own.Center.X : own.Center.X - place.Width }, view, reach);
    }

    // Moved into the view where it fits there.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Area Inside(Area label, Area view) => label with
    {
        X = label.Width <= view.Width ? Math.Max(view.X, Math.Min(label.X, view.Max.X - label.Width)) : label.X,
        Y = label.Height <= view.Height ? Math.Max(view.Y, Math.Min(label.Y, view.Max.Y - label.Height)) : label.Y,
    };

    private void Offer(Area place, Area view, in Reach reach)
    {
        place = Inside(place, view);
        if (candidateCount == candidates.Length || !reach.Allows(place))
        {
            return;
        }

        var corner = place.Min;
        for (var i = 0; i < candidateCount; i++)
        {
            if (candidates[i] == corner)
            {
                return;
            }
        }

        (candidates[candidateCount], distances[candidateCount], tried[candidateCount]) =
            (corner, reach.DistanceSquared(corner), false);
        candidateCount++;
    }

    private int? Nearest()
    {
        int? nearest = null;
        var best = float.PositiveInfinity;
        for (var i = 0; i < candidateCount; i++)
        {
            if (!tried[i] && distances[i] < best)
            {
                (nearest, best) = (i, distances[i]);
            }
        }

        return nearest;
    }

    private void FindCoversNear(Area reach)
    {
        if (coversChanged)
        {
            MeasureCovers();
        }

        var bounds = BoundsOf(reach);
        nearCount = 0;
        for (var i = 0; i < covers.Count; i++)
        {
            if (Vector128.LessThanAll(coverEdges[i], bounds))
            {
                nearCovers[nearCount++] = covers[i];
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Area? CoverUnder(Area label, float gap)
    {
        if (nearCount == 0)
        {
            return null;
        }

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
        var reach = label with { X = label.X - room, Width = label.Width + 2 * room };
        var (firstColumn, firstRow, lastColumn, lastRow) = grid.Cells.Of(reach);

        // The top of a label that overlaps must come before the highest one's found so far, as it comes before the
        // bottom of this one: the second lane holds the least of the two.
        var bounds = BoundsOf(reach);
        var highest = -1;

        // A label that first appears in a lower row has its top below every label of the rows above it.
        for (var row = firstRow; row <= lastRow && highest < 0; row++)
        {
            for (var column = firstColumn; column <= lastColumn; column++)
            {
                for (var entry = grid.First(column, row); entry >= 0; entry = grid.Next(entry))
                {
                    var placed = grid[entry].Edges;
                    if (Vector128.LessThanAll(placed, bounds))
                    {
                        highest = grid[entry].Label;
                        bounds = bounds.WithElement(1, placed.GetElement(1));
                    }
                }
            }
        }

        return highest;
    }

    /// <summary>
    /// The left and top of an area and its right and bottom negated. Those of one area come before the
    /// <see cref="BoundsOf"/> another, in all four lanes, exactly where the two overlap.
    /// </summary>
    private static Vector128<float> EdgesOf(Area area) => Vector128.Create(area.X, area.Y, -area.Max.X, -area.Max.Y);

    private static Vector128<float> BoundsOf(Area area) => Vector128.Create(area.Max.X, area.Max.Y, -area.X, -area.Y);

    private Area Keep(Area label, Vector2 owner)
    {
        Add(label, owner);
        return label;
    }

    private void Add(Area label, Vector2 owner)
    {
        if (count == labels.Length)
        {
            Array.Resize(ref labels, count * 2);
            Array.Resize(ref owners, count * 2);
            Array.Resize(ref texts, count * 2);
        }

        var index = count++;
        (labels[index], owners[index], texts[index]) = (label, owner, true);
        grid.Add(label, (index, EdgesOf(label)));
    }


    /// <summary>
    /// How far a label may go: a few of its own heights up or down and a width aside, so that it still reads as its
    /// owner's; and, while its owner is in view, anywhere close round the owner, so that a label which the interface
    /// pushes down comes to rest by its owner's feet rather than under the interface.
    /// </summary>
    private readonly struct Reach
    {
        private readonly Vector2 start, size, most, owner;

        // How close round its owner in view a label may go anywhere, or -1 with its owner out of view.
        private readonly float round;

        public Reach(Area label, float gap, Vector2 owner, bool ownerInView)
        {
            (start, size, this.owner) = (label.Min, label.Size, owner);
            most = new Vector2(
                Math.Max(MaxSlide * label.Width, LeastReach * gap), Math.Max(MaxRise * label.Height, LeastReach * gap));
            round = ownerInView ? LeastReach * gap : -1;
        }

        /// <summary>A box round every place that the label may take.</summary>
        public Area Bounds
        {
            get
            {
                var near = Area.Between(start - most, start + size + most);
                if (round < 0)
                {
                    return near;
                }

                var byOwner = Area.Around(owner, 2 * (size + new Vector2(round)));
                return Area.Between(Vector2.Min(near.Min, byOwner.Min), Vector2.Max(near.Max, byOwner.Max));
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool Allows(Area place)
        {
            var shift = Vector2.Abs(place.Min - start);
            return (shift.X <= most.X && shift.Y <= most.Y) ||
                (round >= 0 && Vector2.DistanceSquared(owner, place.ClosestPoint(owner)) <= round * round);
        }

        /// <summary>How far a place with this corner lies from the label's own, squared.</summary>
        public float DistanceSquared(Vector2 corner) => Vector2.DistanceSquared(corner, start);
    }
}
