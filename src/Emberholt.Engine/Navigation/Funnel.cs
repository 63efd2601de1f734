using Emberholt.Engine.Physics;

namespace Emberholt.Engine.Navigation;

/// <summary>Pulls a string taut through a row of gates.</summary>
internal static class Funnel
{
    /// <summary>Appends the corners after the start. The last gate is the goal, both ends on that point.</summary>
    public static void Pull(Vector2 start, List<Gate> gates, List<MeshPoint> corners)
    {
        var (apex, left, right) = (start, start, start);
        var leftGate = -1;
        var rightGate = -1;
        for (var i = 0; i < gates.Count; i++)
        {
            var gate = gates[i];

            // A gate that the apex stands in narrows nothing, and has no left and right as seen from there.
            if (left == apex && right == apex
                && Segments.DistanceSquared(gate.Right, gate.Left, apex) < NavigationMesh.ToleranceSquared)
            {
                continue;
            }

            if (Segments.Cross(right - apex, gate.Right - apex) >= 0)
            {
                if (Segments.Cross(left - apex, gate.Right - apex) > 0)
                {
                    corners.Add(new MeshPoint(left, gates[leftGate].To));
                    apex = right = left;
                    i = rightGate = leftGate;
                    continue;
                }

                (right, rightGate) = (gate.Right, i);
            }

            if (Segments.Cross(left - apex, gate.Left - apex) <= 0)
            {
                if (Segments.Cross(right - apex, gate.Left - apex) < 0)
                {
                    corners.Add(new MeshPoint(right, gates[rightGate].To));
                    apex = left = right;
                    i = leftGate = rightGate;
                    continue;
                }

                (left, leftGate) = (gate.Left, i);
            }
        }

        corners.Add(new MeshPoint(gates[^1].Left, gates[^1].To));
    }
}
