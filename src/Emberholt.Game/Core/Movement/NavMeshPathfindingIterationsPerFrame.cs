/*
 * Overwrites the path-search budget of its peer's navigation world once, on creation, so changing
 * the iterations field later has no effect.
 */
namespace Emberholt.Game.Core;

/// <summary>Sets its peer's budget for path searches.</summary>
public sealed class NavMeshPathfindingIterationsPerFrame : Component
{
    public int iterations = 100;

    protected override void OnCreate()
    {
        var world = NavigationWorld.Of(Peer);
        Log.Info($"Setting NavMesh Pathfinding Iterations Per Frame from {world.IterationsPerFrame} to {iterations}");
        world.IterationsPerFrame = iterations;
    }
}
