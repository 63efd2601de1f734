/*
 * Sizes a box from its children and then gives each child its area, in two passes: width first,
 * then the height that follows from a width. Arrange repeats the sums against the real room and
 * calls each child's own Arrange. Rows and columns share out their length through Line, grids use
 * equal cells, and stacked or floating children are placed one by one. Floating children add
 * nothing to the measured size. WidthIn, HeightIn and AlignOf hold the rules for a single child,
 * and measuring and arranging both use WidthIn so that their results agree.
 */
namespace Emberholt.Engine.UI;

/// <summary>Measures and places the children of a widget according to its <see cref="Flow"/>.</summary>
internal static class BoxLayout
{
    public static float MeasureWidth(Widget box)
    {
        float widest = 0;
        float sum = 0;
        int count = 0;
        foreach (var child in new InFlow(box))
        {
            widest = Math.Max(widest, child.PreferredWidth);
            sum += child.PreferredWidth;
            count++;
        }

        return box.Flow switch
        {
            Flow.Row => sum + Gaps(box, count),
            Flow.Grid => widest * box.Columns + Gaps(box, box.Columns),
            _ => widest,
        };
    }

    public static float MeasureHeight(Widget box, float width)
    {
        // A row's heights depend on the widths its children finally get, so the sharing is done
        // here too. The last argument matters only along Y.
        var row = box.Flow == Flow.Row ? new Line(box, Axis.X, width, 0) : default;
        var room = box.Flow == Flow.Grid ? CellWidth(box, width) : width;
        float tallest = 0;
        float sum = 0;
        int count = 0;
        foreach (var child in new InFlow(box))
        {
            var height = child.HeightAt(box.Flow == Flow.Row ? row.SizeOf(child) : WidthIn(child, room));
            tallest = Math.Max(tallest, height);
            sum += height;
            count++;
        }

        // Rounds up: 7 children in 3 columns give (7 + 2) / 3 = 3 lines. It is worked out for
        // every flow, so Columns must not be zero even outside a grid.
        var lines = (count + box.Columns - 1) / box.Columns;
        return box.Flow switch
        {
            Flow.Column => sum + Gaps(box, count),
            Flow.Grid => tallest * lines + Gaps(box, lines),
            _ => tallest,
        };
    }

    public static void Arrange(Widget box, Area room)
    {
        switch (box.Flow)
        {
            case Flow.Row:
                ArrangeRow(box, room);
                break;
            case Flow.Column:
                ArrangeColumn(box, room);
                break;
            case Flow.Grid:
                ArrangeGrid(box, room);
                break;
        }

        // Stack has no case above, so its children are placed here, each in the whole room.
        // Floating children are placed against the box's full Rect instead.
        for (var i = 0; i < box.Items.Count; i++)
        {
            var child = box.Items[i];
            if (child.Floats || box.Flow == Flow.Stack)
            {
                Place(child, child.Floats ? box.Rect : room);
            }
        }
    }

    private static void ArrangeRow(Widget box, Area room)
    {
        var line = new Line(box, Axis.X, room.Width, 0);
        // Unused must be read before the first SizeOf, which uses up the line's spare length and
        // weights.
        var x = room.X + Lead(box.Justify, line.Unused);
        foreach (var child in new InFlow(box))
        {
            var width = line.SizeOf(child);
            var height = HeightIn(child, width, room.Height);
            child.Arrange(new Area(x, room.Y + Lead(AlignOf(child, Axis.Y), room.Height - height), width, height));
            x += width + box.Gap;
        }
    }

    private static void ArrangeColumn(Widget box, Area room)
    {
        var line = new Line(box, Axis.Y, room.Height, room.Width);
        var y = room.Y + Lead(box.Justify, line.Unused);
        foreach (var child in new InFlow(box))
        {
            var width = WidthIn(child, room.Width);
            var height = line.SizeOf(child);
            child.Arrange(new Area(room.X + Lead(AlignOf(child, Axis.X), room.Width - width), y, width, height));
            y += height + box.Gap;
        }
    }

    private static void ArrangeGrid(Widget box, Area room)
    {
        var width = CellWidth(box, room.Width);
        float height = 0;
        foreach (var child in new InFlow(box))
        {
            // The tallest child sets the height of every cell; the room's own height is not used.
            height = Math.Max(height, child.HeightAt(WidthIn(child, width)));
        }

        // Cells are snapped down, so some width may be left over; centring splits it between the
        // two sides.
        var left = room.X + Lead(Align.Center, room.Width - width * box.Columns - Gaps(box, box.Columns));
        int index = 0;
        foreach (var child in new InFlow(box))
        {
            var (line, column) = Math.DivRem(index++, box.Columns);
            Place(child, new Area(left + column * (width + box.Gap), room.Y + line * (height + box.Gap), width, height));
        }
    }

    private static void Place(Widget child, Area room)
    {
        var width = WidthIn(child, room.Width);
        var height = HeightIn(child, width, room.Height);
        var x = room.X + Lead(AlignOf(child, Axis.X), room.Width - width);
        var y = room.Y + Lead(AlignOf(child, Axis.Y), room.Height - height);
        child.Arrange(new Area(x, y, width, height));
    }

    private static float WidthIn(Widget child, float room)
    {
        if (AlignOf(child, Axis.X) == Align.Stretch)
        {
            return child.Limit(room, Axis.X);
        }

        // A child too wide for the room shrinks only if it yields and does not float; otherwise it
        // overflows.
        var squeezed = child.PreferredWidth > room && !child.Floats && child.Yields(Axis.X);
        return squeezed ? child.Limit(room, Axis.X) : child.PreferredWidth;
    }

    private static float HeightIn(Widget child, float width, float room) =>
        AlignOf(child, Axis.Y) == Align.Stretch ? child.Limit(room, Axis.Y) : child.HeightAt(width);

    private static Align AlignOf(Widget child, Axis axis)
    {
        var (asked, size) = axis == Axis.X ? (child.Anchor.X, child.Width) : (child.Anchor.Y, child.Height);
        if (asked != Align.Auto)
        {
            return asked;
        }

        // Under Auto, a child of a column with no Width fills the column, while one with a Width
        // keeps its preferred size and is centred.
        var centred = size is not null || child.Floats || child.Container is Surface or { Flow: Flow.Row };
        return centred ? Align.Center : Align.Stretch;
    }

    /// <summary>How much of the room left over goes before the content.</summary>
    public static float Lead(Align align, float spare) => align switch
    {
        Align.Center => UIScale.SnapDown(spare / 2),
        Align.End => spare,
        _ => 0,
    };

    private static float CellWidth(Widget grid, float width) =>
        UIScale.SnapDown((width - Gaps(grid, grid.Columns)) / grid.Columns);

    /// <summary>
    /// The Max keeps an empty box from getting a negative gap.
    /// </summary>
    private static float Gaps(Widget box, int count) => box.Gap * Math.Max(0, count - 1);

    /// <summary>Shares the length of a row or column among its children, who must be asked in order.</summary>
    private struct Line
    {
        private readonly Axis axis;
        private readonly float across;
        private float spare;
        private float weights;

        public Line(Widget box, Axis axis, float length, float across)
        {
            (this.axis, this.across) = (axis, across);
            // The loop takes off one gap per child, one more than there are, so one is added
            // first. Length 100, gap 10 and children of 30 and 40 leave 110 - 40 - 50 = 20.
            spare = length + box.Gap;
            foreach (var child in new InFlow(box))
            {
                spare -= Wanted(child) + box.Gap;
            }

            // Needs its own loop, because WeightOf depends on the sign of the final spare.
            foreach (var child in new InFlow(box))
            {
                weights += WeightOf(child);
            }
        }

        public readonly float Unused => weights > 0 ? 0 : Math.Max(0, spare);

        public float SizeOf(Widget child)
        {
            var weight = WeightOf(child);
            if (weight <= 0)
            {
                return Wanted(child);
            }

            // With 20 spare and Grow weights 1 and 3, the first child gets 20 * 1 / 4 = 5 and the
            // second the remaining 15. What snapping or a limit withholds passes to later
            // children, which is why order matters.
            var size = child.Limit(Wanted(child) + UIScale.SnapDown(spare * weight / weights), axis);
            var left = spare - (size - Wanted(child));
            // A limit can push a child past its share and flip the sign. Spare then becomes 0, so
            // the rest keep their wanted size instead of switching between growing and shrinking.
            var sameSign = left * spare > 0;
            spare = sameSign ? left : 0;
            weights -= weight;
            return size;
        }

        private readonly float Wanted(Widget child) =>
            axis == Axis.X ? child.PreferredWidth : child.HeightAt(WidthIn(child, across));

        /// <summary>
        /// Shrinking is in proportion to size: 30 too much over yielding children of 40 and 20
        /// takes 20 and 10.
        /// </summary>
        private readonly float WeightOf(Widget child) => spare switch
        {
            > 0 => child.Grow,
            < 0 when child.Yields(axis) => Wanted(child),
            _ => 0,
        };
    }

    /// <summary>Walks the children that take room.</summary>
    private struct InFlow(Widget box)
    {
        private int index = -1;

        public readonly Widget Current => box.Items[index];

        /// <summary>
        /// Returns a copy of the struct, so foreach walks the children without allocating.
        /// </summary>
        public readonly InFlow GetEnumerator() => this;

        public bool MoveNext()
        {
            do
            {
                // Advances before testing, as index starts at -1, and the bound is checked before
                // Current reads the item.
                index++;
            }
            while (index < box.Items.Count && Current.Floats);

            return index < box.Items.Count;
        }
    }
}
