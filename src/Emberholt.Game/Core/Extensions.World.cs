namespace Emberholt.Game.Core;

// Operations on agents and colliders.
public static partial class Extensions
{
    /// <summary>Whether the agent waits for a path, has some of one left, or has a velocity.</summary>
    public static bool IsUnderWay(this NavMeshAgent2D agent) =>
        agent.pathPending || agent.remainingDistance > agent.stoppingDistance || !agent.velocity.IsZero();

    /// <summary>Stops the agent dead, whether it followed a path or a velocity.</summary>
    public static void ResetMovement(this NavMeshAgent2D? agent)
    {
        if (agent is not null)
        {
            agent.ResetPath();
            agent.velocity = Vector2.Zero;
        }
    }

    /// <summary>A point near the destination that the agent can walk to; at worst, where it stands.</summary>
    public static Vector2 NearestValidDestination(this NavMeshAgent2D agent, Vector2 destination)
    {
        var path = new NavMeshPath2D();
        var found = agent.CalculatePath(destination, path)
            || (NavMesh2D.SamplePosition(destination, out var hit, agent.speed * 2, NavMesh2D.AllAreas)
                && agent.CalculatePath(hit.position, path));
        return found ? path.corners[^1] : agent.Position;
    }

    /// <summary>The rotation that turns a sprite which points right to this direction.</summary>
    public static float Degrees(this Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    public static Vector2 ClosestPointOnBounds(this Collider collider, Vector2 position) =>
        collider.Bounds.ClosestPoint(position);
}
