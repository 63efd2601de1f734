namespace Emberholt.Game.Core;

/// <summary>Queries of the current peer's navigation mesh.</summary>
public static class NavMesh2D
{
    public const int AllAreas = -1;

    /// <summary>All ground is of this one area.</summary>
    private const int Walkable = 1;

    /// <summary>Whether the straight line leaves the mesh, and where.</summary>
    public static bool Raycast(Vector2 sourcePosition, Vector2 targetPosition, out NavMeshHit2D hit, int areaMask)
    {
        var found = (areaMask & Walkable) != 0
            ? NavigationWorld.Current.CastRay(sourcePosition, targetPosition)
            : new MeshHit(sourcePosition, Vector2.Zero, 0);
        return Report(found, out hit);
    }

    /// <summary>Whether there is a point of the mesh within the distance, and the nearest one.</summary>
    public static bool SamplePosition(Vector2 sourcePosition, out NavMeshHit2D hit, float maxDistance, int areaMask) =>
        Report((areaMask & Walkable) != 0 ? NavigationWorld.Current.Sample(sourcePosition, maxDistance) : null, out hit);

    private static bool Report(MeshHit? found, out NavMeshHit2D hit)
    {
        hit = found is { } at ? new NavMeshHit2D(at.Position, at.Normal, at.Distance, Walkable, true) : default;
        return hit.hit;
    }
}
