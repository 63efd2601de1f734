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

    // A move that gains less than this share of its length is held by a wall it meets within 30° of head-on.
    private const float HeldBack = 0.25f;

    // Twelve pixels, a little more than a character is wide: a gap this far aside still draws a walker in.
    private const float SlipReach = 0.75f;
    private const float SlipStep = 0.125f;

    // How far the way must go on beyond the corner to count as open.
    private const float SlipLook = 0.5f;

    private readonly List<int> reached = [];
    private readonly long[] reachedInWalk = new long[mesh.Cells.Length];
    private long walk;

    /// <summary>The cell in which the straight line ends, or null when it leaves the mesh on its way.</summary>
    public int? Trace(MeshPoint start, Vector2 end)
    {
        var line = new Line(start.Position, end);
        Begin(start.Cell);
        for (var i = 0; i < reached.Count; i++)
        {
            var cell = reached[i];
            if (mesh.Cells[cell].Touches(end))
            {
                return cell;
            }

            foreach (var gate in mesh.Gates[cell])
            {
                if (reachedInWalk[gate.To] != walk && line.Touches(gate))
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

    /// <summary>
    /// Like <see cref="Slide"/>, but a move that a wall holds nearly head-on turns aside towards the nearest opening
    /// within reach, as if the corner were round: a walker is guided round it instead of stopping dead.
    /// </summary>
    public MeshPoint SlideRound(MeshPoint start, Vector2 move)
    {
        var slid = Slide(start, move);
        var length = move.Length();
        if (Vector2.Dot(slid.Position - start.Position, move) >= HeldBack * length * length)
        {
            return slid;
        }

        // From where the wall holds it, the walker tries along the wall each way for the nearer opening.
        var ahead = move / length;
        var left = new Vector2(-ahead.Y, ahead.X);
        var toLeft = OpeningAside(slid, ahead, left);
        var toRight = OpeningAside(slid, ahead, -left);
        if (toLeft is null && toRight is null)
        {
            return slid;
        }

        var (side, offset) = toRight is null || toLeft <= toRight ? (left, toLeft!.Value) : (-left, toRight.Value);
        var rest = length - Vector2.Distance(start.Position, slid.Position);
        var aside = MathF.Min(rest, offset);
        return Slide(Slide(slid, side * aside), ahead * (rest - aside));
    }

    /// <summary>How far aside, along the wall, the way ahead opens; null when not within reach.</summary>
    private float? OpeningAside(MeshPoint start, Vector2 ahead, Vector2 side)
    {
        var probe = start;
        for (var offset = SlipStep; offset <= SlipReach + NavigationMesh.Tolerance; offset += SlipStep)
        {
            var wanted = probe.Position + side * SlipStep;
            probe = Slide(probe, side * SlipStep);
            if (Vector2.DistanceSquared(probe.Position, wanted) > ToleranceSquared)
            {
                return null;
            }

            var onward = Slide(probe, ahead * SlipLook);
            if (Vector2.Dot(onward.Position - probe.Position, ahead) >= HeldBack * SlipLook)
            {
                return offset;
            }
        }

        return null;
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

    /// <summary>A segment with its bounding box, which rules out most gates before the exact test.</summary>
    private readonly struct Line(Vector2 from, Vector2 to)
    {
        // Gates farther outside the box than this are farther from the line than the tolerance, whatever the rounding.
        private const float Reach = 2 * NavigationMesh.Tolerance;

        private readonly Vector2 low = Vector2.Min(from, to) - new Vector2(Reach);
        private readonly Vector2 high = Vector2.Max(from, to) + new Vector2(Reach);

        /// <summary>Whether the gate lies within the tolerance of the line, as the exact test finds it.</summary>
        public bool Touches(Gate gate)
        {
            // A crossing comes first: rounding could find one even between segments whose boxes lie apart.
            if (Segments.Crosses(from, to, gate.Right, gate.Left))
            {
                return true;
            }

            var (min, max) = (Vector2.Min(gate.Right, gate.Left), Vector2.Max(gate.Right, gate.Left));
            if (max.X < low.X || min.X > high.X || max.Y < low.Y || min.Y > high.Y)
            {
                return false;
            }

            return Segments.DistanceSquared(from, to, gate.Right, gate.Left) <= ToleranceSquared;
        }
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
