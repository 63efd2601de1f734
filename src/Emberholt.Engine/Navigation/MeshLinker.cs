/*
 * Matches triangle edges to turn loose cells into a graph. Link pairs edges that two cells share
 * exactly, then hands the unpaired rest to JoinSeams, once for each axis. Every joint goes through
 * Join, which records it in both cells, and FindIslands floods over those two-way gates to number
 * the connected groups.
 */
namespace Emberholt.Engine.Navigation;

/// <summary>Works out which cells open into which.</summary>
internal static class MeshLinker
{
    /// <summary>The gates of each cell.</summary>
    public static Gate[][] Link(Triangle[] cells)
    {
        var gates = new Gate[cells.Length][];
        // All cells start with the same empty array, which works because Join replaces a cell's
        // array and never writes into it.
        Array.Fill(gates, []);
        var open = new Dictionary<(Vector2 From, Vector2 To), int>();
        for (var cell = 0; cell < cells.Length; cell++)
        {
            var (a, b, c) = cells[cell];
            foreach (var (from, to) in (ReadOnlySpan<(Vector2, Vector2)>)[(a, b), (b, c), (c, a)])
            {
                // Cells wind counter-clockwise, so a neighbour runs along the shared edge the
                // other way; hence the lookup with the ends swapped.
                if (open.Remove((to, from), out int neighbour))
                {
                    Join(gates, cell, neighbour, from, to);
                }
                else
                {
                    open[(from, to)] = cell;
                }
            }
        }

        JoinSeams(gates, open, Vector2.UnitX, Vector2.UnitY);
        JoinSeams(gates, open, Vector2.UnitY, Vector2.UnitX);
        return gates;
    }

    /// <summary>Numbers the cells so that two have the same number when one can walk between them.</summary>
    public static int[] FindIslands(Gate[][] gates)
    {
        var islands = new int[gates.Length];
        var pending = new Stack<int>();
        for (var seed = 0; seed < gates.Length; seed++)
        {
            pending.Push(seed);
            while (pending.TryPop(out int cell))
            {
                if (islands[cell] != 0)
                {
                    continue;
                }

                // Numbers start at 1, since 0 marks an unvisited cell here and means any island to
                // a search. They may skip: with cells 0 and 1 linked and 2 apart, they are 1, 1,
                // 3.
                islands[cell] = seed + 1;
                foreach (var gate in gates[cell])
                {
                    pending.Push(gate.To);
                }
            }
        }

        return islands;
    }

    // Two chunks need not divide their common border at the same points, so edges there are joined where they overlap.
    private static void JoinSeams(
        Gate[][] gates, Dictionary<(Vector2 From, Vector2 To), int> open, Vector2 along, Vector2 across)
    {
        // Keeps only open edges lying on a multiple of the chunk size, grouped by that line.
        var seams = open
            .Where(edge => Vector2.Dot(edge.Key.To - edge.Key.From, across) == 0)
            .Select(edge => new SeamEdge(
                Vector2.Dot(edge.Key.From, across),
                Vector2.Dot(edge.Key.From, along),
                Vector2.Dot(edge.Key.To, along),
                edge.Value))
            .Where(edge => edge.Line % MeshChunk.Size == 0)
            .GroupBy(edge => edge.Line);
        foreach (var seam in seams)
        {
            var line = across * seam.Key;
            foreach (var forward in seam.Where(edge => edge.From < edge.To))
            {
                foreach (var backward in seam)
                {
                    // The overlap of two opposite edges: 0 to 10 against 12 to 4 gives 4 to 10.
                    // Edges that meet in just one point give no gate.
                    var from = MathF.Max(forward.From, backward.To);
                    var to = MathF.Min(forward.To, backward.From);
                    if (backward.From > backward.To && from < to)
                    {
                        Join(gates, forward.Cell, backward.Cell, line + along * from, line + along * to);
                    }
                }
            }
        }
    }

    private static void Join(Gate[][] gates, int cell, int neighbour, Vector2 from, Vector2 to)
    {
        // Seen on the way out of a counter-clockwise cell, an edge starts at the right, so the
        // neighbour's gate swaps the ends.
        gates[cell] = [.. gates[cell], new Gate(from, to, neighbour)];
        gates[neighbour] = [.. gates[neighbour], new Gate(to, from, cell)];
    }

    private sealed record SeamEdge(float Line, float From, float To, int Cell);
}
