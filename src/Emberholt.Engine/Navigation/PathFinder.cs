using Emberholt.Engine.Physics;

namespace Emberholt.Engine.Navigation;

/// <summary>A* over the cells of a mesh. It reuses its buffers, so each peer has its own.</summary>
internal sealed class PathFinder(NavigationMesh mesh, MeshWalker walker)
{
    private readonly Node[] nodes = new Node[mesh.Cells.Length];
    private readonly PriorityQueue<int, float> open = new();
    private readonly List<Gate> corridor = [];
    private long search;

    /// <summary>How many cells all searches so far have expanded.</summary>
    public long Iterations { get; private set; }

    /// <summary>Fills in the corners after the start when the goal is in plain sight, which needs no search.</summary>
    public bool TryStraight(MeshPoint start, Vector2 goal, List<MeshPoint> corners)
    {
        if (walker.Trace(start, goal) is not { } cell)
        {
            return false;
        }

        corners.Clear();
        corners.Add(new MeshPoint(goal, cell));
        return true;
    }

    /// <summary>Fills in the corners after the start, up to the reachable point nearest to the goal.</summary>
    public PathStatus Find(MeshPoint start, Vector2 goal, List<MeshPoint> corners)
    {
        if (TryStraight(start, goal, corners))
        {
            return PathStatus.Complete;
        }

        // Aiming at the start's own island means that no search ever floods the map in vain.
        corners.Clear();
        if (mesh.Nearest(goal, float.PositiveInfinity, mesh.Islands[start.Cell]) is not { } end)
        {
            return PathStatus.Invalid;
        }

        var arrives = Vector2.Distance(end.Position, goal) <= NavigationMesh.Clearance + NavigationMesh.Tolerance;
        end = OffTheCorner(end);
        Search(start, end);
        CollectCorridor(start, end);
        Funnel.Pull(start.Position, corridor, corners);
        CutCorners(start, corners);
        return arrives ? PathStatus.Complete : PathStatus.Partial;
    }

    /// <summary>
    /// Two islands can touch in a single corner. A path ends just short of one, so that its end, given as a bare
    /// position, is on the island that the path came from.
    /// </summary>
    private MeshPoint OffTheCorner(MeshPoint end)
    {
        var (a, b, c) = mesh.Cells[end.Cell];
        if (end.Position != a && end.Position != b && end.Position != c)
        {
            return end;
        }

        var centre = (a + b + c) / 3;
        var share = MathF.Min(1, NavigationMesh.Tolerance / Vector2.Distance(end.Position, centre));
        return end with { Position = Vector2.Lerp(end.Position, centre, share) };
    }

    private void Search(MeshPoint start, MeshPoint end)
    {
        search++;
        open.Clear();
        nodes[start.Cell] = new Node { Search = search, Entry = start.Position };
        open.Enqueue(start.Cell, 0);
        while (open.TryDequeue(out int cell, out _) && cell != end.Cell)
        {
            ref var node = ref nodes[cell];
            if (node.Closed)
            {
                continue;
            }

            node.Closed = true;
            Iterations++;
            foreach (var gate in mesh.Gates[cell])
            {
                ref var next = ref nodes[gate.To];
                var known = next.Search == search;
                if (known && next.Closed)
                {
                    continue;
                }

                var entry = BestCrossing(gate, node.Entry, end.Position);
                var cost = node.Cost + Vector2.Distance(node.Entry, entry);
                var estimate = cost + Vector2.Distance(entry, end.Position);
                if (!known || estimate < next.Estimate)
                {
                    next = new Node
                    {
                        Search = search,
                        Parent = cell,
                        Gate = gate,
                        Entry = entry,
                        Cost = cost,
                        Estimate = estimate,
                    };
                    open.Enqueue(gate.To, estimate);
                }
            }
        }
    }

    /// <summary>The point of the gate that makes the way from one point to the other shortest.</summary>
    private static Vector2 BestCrossing(Gate gate, Vector2 from, Vector2 to)
    {
        var along = gate.Left - gate.Right;
        var before = MathF.Abs(Segments.Cross(along, from - gate.Right));
        var after = MathF.Abs(Segments.Cross(along, to - gate.Right));
        var crossing = before == 0 ? from : Vector2.Lerp(from, to, before / (before + after));
        return Segments.ClosestPoint(gate.Right, gate.Left, crossing);
    }

    private void CollectCorridor(MeshPoint start, MeshPoint end)
    {
        corridor.Clear();
        corridor.Add(new Gate(end.Position, end.Position, end.Cell));
        for (var cell = end.Cell; cell != start.Cell; cell = nodes[cell].Parent)
        {
            corridor.Add(nodes[cell].Gate);
        }

        corridor.Reverse();
    }

    // The corridor can bend round a mesh corner that is no obstacle, such as the point where four chunks meet.
    private void CutCorners(MeshPoint start, List<MeshPoint> corners)
    {
        var kept = 0;
        for (var i = 0; i < corners.Count; i++)
        {
            if (i == corners.Count - 1 || walker.Trace(start, corners[i + 1].Position) is null)
            {
                start = corners[kept++] = corners[i];
            }
        }

        corners.RemoveRange(kept, corners.Count - kept);
    }

    private struct Node
    {
        public long Search;
        public int Parent;
        public Gate Gate;
        public Vector2 Entry;
        public float Cost;
        public float Estimate;
        public bool Closed;
    }
}
