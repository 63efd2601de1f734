/*
 * Pushes overlapping agents apart a little on each Step. All agents first enter the grid with the
 * box around their radius; then each one that avoids adds up its pushes in WayOut and slides by a
 * share of the sum. Agents move in turn, so a later one sees the new positions of earlier ones,
 * but the boxes from the start of the step.
 */
using Emberholt.Engine.Physics;

namespace Emberholt.Engine.Navigation;

/// <summary>Eases the agents that avoid out of each other and out of obstacles. It idles when none does.</summary>
internal sealed class Avoidance
{
    /// <summary>The share of an overlap undone per second, for each level of quality.</summary>
    private const float Briskness = 4;

    private readonly SpatialGrid<NavigationAgent> grid = new();
    private readonly List<NavigationAgent> near = [];

    public void Step(List<NavigationAgent> agents, List<NavigationObstacle> obstacles, float deltaTime)
    {
        if (!agents.Exists(static agent => agent.Avoidance != AvoidanceQuality.None))
        {
            return;
        }

        // Agents that do not avoid are placed too, so that others step around them.
        foreach (var agent in agents)
        {
            var reach = new Vector2(agent.Radius);
            grid.Place(agent.GridEntry, agent.Position - reach, agent.Position + reach);
        }

        foreach (var agent in agents)
        {
            if (agent.Avoidance != AvoidanceQuality.None)
            {
                // In a step of 0.02 seconds, Low undoes 0.08 of the overlap and High 0.32. The cap
                // stops a long step from overshooting.
                var share = MathF.Min(1, (int)agent.Avoidance * Briskness * deltaTime);
                agent.Slide(WayOut(agent, obstacles) * share);
            }
        }
    }

    private static Vector2 Away(Vector2 position, Vector2 from, float distanceWanted)
    {
        var distance = Vector2.Distance(position, from);
        // Two agents on the same spot have no direction between them, so any fixed one serves and
        // avoids a division by zero.
        var direction = distance > 0 ? (position - from) / distance : Vector2.UnitX;
        return direction * MathF.Max(0, distanceWanted - distance);
    }

    private Vector2 WayOut(NavigationAgent agent, List<NavigationObstacle> obstacles)
    {
        var way = Vector2.Zero;
        near.Clear();
        grid.Collect(agent.GridEntry.Min, agent.GridEntry.Max, near);
        foreach (var other in near)
        {
            // An agent yields to priority numbers up to its own: of 20 and 50, only 50 gives way,
            // while equals both do.
            if (other != agent && other.Priority <= agent.Priority)
            {
                way += Away(agent.Position, other.Position, agent.Radius + other.Radius);
            }
        }

        foreach (var obstacle in obstacles)
        {
            if (obstacle.Hole is null)
            {
                way += Away(agent.Position, obstacle.Now.ClosestPoint(agent.Position), agent.Radius);
            }
        }

        return way;
    }
}
