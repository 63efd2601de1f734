using Emberholt.Engine.Physics;

namespace Emberholt.Engine.Navigation;

/// <summary>
/// Follows straight lines over a mesh. It spreads through every gate near the line instead of choosing one exit from
/// each cell, so a line along a wall or through a corner needs no special case.
/// </summary>
internal sealed class MeshWalker(NavigationMesh mesh)
{
    private const float ToleranceSquared = NavigationMesh.ToleranceSquared;
    private const float LongestSlide = 0.25f;
    private const int MostSlides = 256;

    private readonly List<int> reached = [];
    private readonly long[] reachedInWalk = new long[mesh.Cells.Length];
    private long walk;

    /// <summary>The cell in which the straight line ends, or null when it leaves the mesh on its way.</summary>
    public int? Trace(MeshPoint start, Vector2 end)
    {
        Begin(start.Cell);
        for (var i = 0; i < reached.Count; i++)
        {
            var cell = reached[i];
            if (Vector2.DistanceSquared(mesh.Cells[cell].ClosestPoint(end), end) <= ToleranceSquared)
            {
                return cell;
            }

            foreach (var gate in mesh.Gates[cell])
            {
                if (reachedInWalk[gate.To] != walk
                    && Segments.DistanceSquared(start.Position, end, gate.Right, gate.Left) <= ToleranceSquared)
                {
                    Reach(gate.To);
                }
            }
        }

        return null;
    }

    /// <summary>Where the straight line leaves the mesh, or null when it stays on it.</summary>
    public MeshHit? Cast(MeshPoint start, Vector2 end)
    {
        if (Trace(start, end) is not null)
        {
            return null;
        }

        var move = end - start.Position;
        (float Fraction, Vector2 Normal) last = (0, Vector2.Zero);
        foreach (var cell in reached)
        {
            var exit = mesh.Cells[cell].Exit(start.Position, move);
            var point = start.Position + move * exit.Fraction;
            var onLine = Vector2.DistanceSquared(mesh.Cells[cell].ClosestPoint(point), point) <= 4 * ToleranceSquared;
            if (onLine && exit.Fraction >= last.Fraction)
            {
                last = exit;
            }
        }

        return new MeshHit(start.Position + move * last.Fraction, last.Normal, move.Length() * last.Fraction);
    }

    /// <summary>Moves a point, keeping of the move only what runs along a wall that it meets.</summary>
    public MeshPoint Slide(MeshPoint start, Vector2 move)
    {
        var slides = (int)Math.Clamp(MathF.Ceiling(move.Length() / LongestSlide), 1, MostSlides);
        for (var i = 0; i < slides; i++)
        {
            start = NearestConnected(start, start.Position + move / slides);
        }

        return start;
    }

    private MeshPoint NearestConnected(MeshPoint start, Vector2 target)
    {
        var nearest = start;
        var least = Vector2.DistanceSquared(start.Position, target);
        var middle = (start.Position + target) / 2;
        var reach = MathF.Sqrt(least) / 2 + NavigationMesh.Tolerance;
        Begin(start.Cell);
        for (var i = 0; i < reached.Count; i++)
        {
            var cell = reached[i];
            var candidate = mesh.Cells[cell].ClosestPoint(target);
            var distance = Vector2.DistanceSquared(candidate, target);
            if (distance == 0)
            {
                return new MeshPoint(target, cell);
            }

            if (distance < least)
            {
                least = distance;
                nearest = new MeshPoint(candidate, cell);
            }

            foreach (var gate in mesh.Gates[cell])
            {
                if (reachedInWalk[gate.To] != walk
                    && Segments.DistanceSquared(gate.Right, gate.Left, middle) <= reach * reach)
                {
                    Reach(gate.To);
                }
            }
        }

        return nearest;
    }

    private void Begin(int cell)
    {
        walk++;
        reached.Clear();
        Reach(cell);
    }

    private void Reach(int cell)
    {
        reachedInWalk[cell] = walk;
        reached.Add(cell);
    }
}
