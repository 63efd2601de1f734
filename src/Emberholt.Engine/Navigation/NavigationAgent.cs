using Emberholt.Engine.Physics;

namespace Emberholt.Engine.Navigation;

/// <summary>
/// A point that walks on the mesh and can never leave it: along a path, or by a velocity given to it. It moves in the
/// Movement phase while it is enabled. Points and velocities that are not finite are ignored.
/// </summary>
public sealed partial class NavigationAgent
{
    /// <summary>How far <see cref="Place"/> looks for walkable ground.</summary>
    private const float PlacingDistance = 2;

    private readonly NavigationWorld world;
    private MeshPoint known;
    private Vector2 velocity;
    private bool velocityJustSet;

    public NavigationAgent(NavigationWorld world)
    {
        this.world = world;
        GridEntry = new SpatialGrid<NavigationAgent>.Entry(this);
    }

    /// <summary>A disabled agent is off the mesh, and has neither path nor velocity.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                world.SetPresent(this, value);
                Place(Position);
            }
        }
    }

    /// <summary>The top speed along a path, in units a second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>In units a second squared: for setting off, for braking, and for a velocity dying away.</summary>
    public float Acceleration { get; set; } = 8;

    /// <summary>A path ends this far before its goal.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Whether it slows down towards the end of a path.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Whether it searches again when the mesh changes under its path.</summary>
    public bool AutoRepath { get; set; } = true;

    /// <summary>Holds the agent on its path without ending the path.</summary>
    public bool IsStopped { get; set; }

    public AvoidanceQuality Avoidance { get; set; }

    /// <summary>The room that avoidance keeps round it. Distance from walls is the mesh's, the same for all.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>An agent makes way for those with the same or a lower number.</summary>
    public int Priority { get; set; } = 50;

    public Vector2 Position { get; private set; }

    public bool IsOnMesh { get; private set; }

    /// <summary>
    /// Set without a path, it moves the agent at that velocity for a frame, sliding along walls, and then dies away at
    /// <see cref="Acceleration"/>. A wall met nearly head-on turns it aside into a gap up to 0.75 units away. A wall
    /// does not change what it reads.
    /// </summary>
    public Vector2 Velocity
    {
        get => velocity;
        set
        {
            if (IsOnMesh && float.IsFinite(value.LengthSquared()))
            {
                velocity = value;
                velocityJustSet = true;
            }
        }
    }

    internal SpatialGrid<NavigationAgent>.Entry GridEntry { get; }

    /// <summary>Jumps to a point and drops the path. Returns false, changing nothing, when it is off the mesh.</summary>
    public bool Warp(Vector2 point)
    {
        if (world.Mesh.Nearest(point, NavigationWorld.SnapDistance) is not { } landing)
        {
            return false;
        }

        Place(landing.Position);
        return true;
    }

    /// <summary>Stands the agent on the ground nearest to a point; with none near, off the mesh.</summary>
    public void Place(Vector2 point)
    {
        if (float.IsFinite(point.LengthSquared()))
        {
            ResetPath();
            velocity = Vector2.Zero;
            Settle(point, PlacingDistance);
        }
    }

    internal void Step(float deltaTime)
    {
        if (HasPath)
        {
            FollowPath(deltaTime);
        }
        else if (velocity != Vector2.Zero)
        {
            Coast(deltaTime);
        }

        velocityJustSet = false;
    }

    internal void Slide(Vector2 move)
    {
        if (move != Vector2.Zero && Locate() is { } here)
        {
            MoveTo(world.Walker.Slide(here, move));
        }
    }

    internal void OnGroundChanged()
    {
        Settle(Position, IsOnMesh ? float.PositiveInfinity : PlacingDistance);
        KeepPathOnMesh();
        IsPathStale = HasPath;
        if (HasPath && AutoRepath)
        {
            RequestSearch();
        }
    }

    private void Coast(float deltaTime)
    {
        if (!velocityJustSet)
        {
            velocity *= MathF.Max(0, 1 - Acceleration * deltaTime / velocity.Length());
        }

        // Only a walk by velocity is guided round corners: a path already leads round them.
        var move = velocity * deltaTime;
        if (move != Vector2.Zero && Locate() is { } here)
        {
            MoveTo(world.Walker.SlideRound(here, move));
        }
    }

    private void MoveTo(MeshPoint point)
    {
        known = point;
        Position = point.Position;
        KeepPathOnMesh();
    }

    private void Settle(Vector2 point, float reach)
    {
        var landing = Enabled ? world.Mesh.Nearest(point, reach) : null;
        IsOnMesh = landing is not null;
        known = landing ?? default;
        Position = landing?.Position ?? point;
    }

    // Where two obstacles touch in one point, only the cell tells which side the agent is on.
    private MeshPoint? Locate()
    {
        if (!IsOnMesh)
        {
            return null;
        }

        return known.Position == Position
            ? known
            : world.Mesh.Nearest(Position, NavigationWorld.SnapDistance, world.Mesh.Islands[known.Cell]);
    }
}
