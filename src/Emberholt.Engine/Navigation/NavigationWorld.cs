using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Navigation;

/// <summary>A peer's view of the walkable ground: the shared mesh less its own carving, and the agents on it.</summary>
public sealed class NavigationWorld
{
    /// <summary>How far off the mesh a point may lie and still count as on it.</summary>
    public const float SnapDistance = 0.75f;

    private static readonly PeerLocal<NavigationWorld> Worlds = new(peer => new NavigationWorld(peer));

    private readonly Clock clock;
    private readonly List<NavigationAgent> agents = [];
    private readonly List<NavigationObstacle> obstacles = [];
    private readonly Queue<NavigationAgent> awaitingSearch = [];
    private readonly List<MeshPoint> corners = [];
    private readonly Avoidance avoidance = new();
    private Func<NavigationMesh> uncarved = () => NavigationMesh.Empty;
    private Ground? ground;
    private bool holesChanged;

    private NavigationWorld(Peer peer)
    {
        clock = peer.Clock;
        peer.Schedule(StepPhase.Movement, Step);
    }

    public static NavigationWorld Current => Worlds.Value;

    /// <summary>
    /// How many cells the agents' searches may expand in one frame. A search once begun is finished, and the rest wait
    /// their turn. A goal in plain sight needs no search.
    /// </summary>
    public int IterationsPerFrame { get; set; } = 2000;

    internal NavigationMesh Mesh => CurrentGround.Mesh;
    internal MeshWalker Walker => CurrentGround.Walker;
    internal PathFinder Finder => CurrentGround.Finder;

    private Ground CurrentGround => ground ??= new Ground(
        uncarved().Carve([.. obstacles.Select(obstacle => obstacle.Hole?.Outline()).OfType<Vector2[]>()]));

    public static NavigationWorld Of(Peer peer) => Worlds.Of(peer);

    /// <summary>Changes the ground. The mesh is asked for when first needed, so it may still be being built.</summary>
    public void Use(Func<NavigationMesh> mesh)
    {
        uncarved = mesh;
        RenewGround();
    }

    /// <summary>The nearest walkable point within a distance, if any.</summary>
    public MeshHit? Sample(Vector2 point, float maxDistance)
    {
        if (Mesh.Nearest(point, maxDistance) is not { Position: var nearest })
        {
            return null;
        }

        var distance = Vector2.Distance(nearest, point);
        return new MeshHit(nearest, distance > 0 ? (nearest - point) / distance : Vector2.Zero, distance);
    }

    /// <summary>Where a straight walk leaves the mesh (at once, from off it), or none when the way is clear.</summary>
    public MeshHit? CastRay(Vector2 from, Vector2 to) =>
        Mesh.Nearest(from, SnapDistance) is { } start ? Walker.Cast(start, to) : new MeshHit(from, Vector2.Zero, 0);

    /// <summary>Searches at once, outside the budget. <paramref name="path"/> gets the corners, start included.</summary>
    public PathStatus FindPath(Vector2 from, Vector2 to, List<Vector2> path)
    {
        path.Clear();
        if (Mesh.Nearest(from, SnapDistance) is not { } start)
        {
            return PathStatus.Invalid;
        }

        var status = Finder.Find(start, to, corners);
        if (status != PathStatus.Invalid)
        {
            path.Add(start.Position);
            foreach (var corner in corners)
            {
                path.Add(corner.Position);
            }
        }

        return status;
    }

    internal void SetPresent(NavigationAgent agent, bool present)
    {
        if (present)
        {
            agents.Add(agent);
            return;
        }

        agents.Remove(agent);
        agent.GridEntry.Remove();
    }

    internal void SetPresent(NavigationObstacle obstacle, bool present)
    {
        holesChanged |= obstacle.Hole is not null;
        if (present)
        {
            obstacles.Add(obstacle);
        }
        else
        {
            obstacles.Remove(obstacle);
        }
    }

    internal void RequestSearch(NavigationAgent agent) => awaitingSearch.Enqueue(agent);

    private void Step()
    {
        foreach (var obstacle in obstacles)
        {
            holesChanged |= obstacle.Step(clock.DeltaTime);
        }

        if (holesChanged)
        {
            RenewGround();
        }

        RunSearches();
        foreach (var agent in agents)
        {
            agent.Step(clock.DeltaTime);
        }

        avoidance.Step(agents, obstacles, clock.DeltaTime);
    }

    private void RunSearches()
    {
        if (awaitingSearch.Count == 0)
        {
            return;
        }

        var limit = Finder.Iterations + Math.Max(1, IterationsPerFrame);
        while (Finder.Iterations < limit && awaitingSearch.TryDequeue(out var agent))
        {
            agent.Search();
        }
    }

    private void RenewGround()
    {
        ground = null;
        holesChanged = false;
        foreach (var agent in agents)
        {
            agent.OnGroundChanged();
        }
    }

    /// <summary>A mesh with the working memory for moving over it.</summary>
    private sealed class Ground
    {
        public Ground(NavigationMesh mesh)
        {
            Mesh = mesh;
            Walker = new MeshWalker(mesh);
            Finder = new PathFinder(mesh, Walker);
        }

        public NavigationMesh Mesh { get; }
        public MeshWalker Walker { get; }
        public PathFinder Finder { get; }
    }
}
