namespace Emberholt.Engine.Navigation;

public sealed partial class NavigationAgent
{
    /// <summary>The corners still ahead.</summary>
    private readonly List<MeshPoint> corners = [];
    private Vector2 destination;
    private bool queued;

    /// <summary>The goal as it was given, while there is a path or a search; otherwise where the agent stands.</summary>
    public Vector2 Destination => HasPath || PathPending ? destination : Position;

    /// <summary>True until the agent arrives.</summary>
    public bool HasPath => corners.Count > 0;

    /// <summary>Whether a search waits for its turn. Meanwhile the agent goes on along its old path.</summary>
    public bool PathPending { get; private set; }

    /// <summary>Of the latest path.</summary>
    public PathStatus PathStatus { get; private set; }

    /// <summary>Whether the mesh has changed since the path was found.</summary>
    public bool IsPathStale { get; private set; }

    /// <summary>The length of the rest of the path; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            var length = 0f;
            var from = Position;
            foreach (var corner in corners)
            {
                length += Vector2.Distance(from, corner.Position);
                from = corner.Position;
            }

            return length;
        }
    }

    /// <summary>The rest of the path, from the agent on, in a new array; empty without a path.</summary>
    public Vector2[] CopyPath() => HasPath ? [Position, .. corners.Select(corner => corner.Position)] : [];

    /// <summary>Sets off for a point, or for the nearest that can be reached. Returns false off the mesh.</summary>
    public bool SetDestination(Vector2 goal)
    {
        if (!float.IsFinite(goal.LengthSquared()) || Locate() is not { } here)
        {
            return false;
        }

        destination = goal;
        if (world.Finder.TryStraight(here, goal, corners))
        {
            Adopt(PathStatus.Complete);
        }
        else
        {
            RequestSearch();
        }

        return true;
    }

    /// <summary>Drops the path. The velocity stays, and dies away.</summary>
    public void ResetPath()
    {
        corners.Clear();
        PathPending = false;
        IsPathStale = false;
    }

    internal void Search()
    {
        queued = false;
        if (PathPending)
        {
            Adopt(Locate() is { } here ? world.Finder.Find(here, destination, corners) : PathStatus.Invalid);
        }
    }

    private void RequestSearch()
    {
        PathPending = true;
        if (!queued)
        {
            queued = true;
            world.RequestSearch(this);
        }
    }

    private void Adopt(PathStatus status)
    {
        PathStatus = status;
        PathPending = false;
        IsPathStale = false;

        // Being sent to where it stands must not read as a move, not even for one frame.
        if (status == PathStatus.Invalid || RemainingDistance <= StoppingDistance + NavigationMesh.Tolerance)
        {
            Arrive();
        }
    }

    private void FollowPath(float deltaTime)
    {
        var left = RemainingDistance - MathF.Max(0, StoppingDistance);
        var pace = NextPace(left, deltaTime);
        var stride = pace * deltaTime;
        var arrives = left - stride <= NavigationMesh.Tolerance;
        velocity = Advance(arrives ? left : stride) * pace;
        if (arrives)
        {
            Arrive();
        }
    }

    private float NextPace(float left, float deltaTime)
    {
        var wanted = IsStopped || !(Speed > 0) ? 0 : Speed;
        var change = MathF.Max(0, Acceleration * deltaTime);
        var pace = velocity.Length();
        pace += Math.Clamp(wanted - pace, -change, change);
        return AutoBraking ? MathF.Min(pace, MathF.Sqrt(MathF.Max(0, 2 * Acceleration * left))) : pace;
    }

    /// <summary>Walks a distance along the path and returns the heading at its end.</summary>
    private Vector2 Advance(float distance)
    {
        var heading = Vector2.Zero;
        while (HasPath && distance > 0)
        {
            var leg = corners[0].Position - Position;
            var length = leg.Length();
            heading = length > 0 ? leg / length : heading;
            if (length > distance + NavigationMesh.Tolerance)
            {
                Position += heading * distance;
                break;
            }

            Position = corners[0].Position;
            corners.RemoveAt(0);
            distance -= length;
        }

        return heading;
    }

    private void Arrive()
    {
        corners.Clear();
        velocity = Vector2.Zero;
    }

    /// <summary>Ends the path at the first thing that now stands in its way.</summary>
    private void KeepPathOnMesh()
    {
        var from = HasPath ? Locate() : null;
        for (var i = 0; i < corners.Count; i++)
        {
            if (from is not { } start)
            {
                Arrive();
                return;
            }

            if (world.Walker.Trace(start, corners[i].Position) is { } cell)
            {
                from = corners[i] = corners[i] with { Cell = cell };
                continue;
            }

            corners[i] = corners[i] with { Position = world.Walker.Cast(start, corners[i].Position)!.Value.Position };
            corners.RemoveRange(i + 1, corners.Count - i - 1);
            PathStatus = PathStatus.Partial;
            if (AutoRepath)
            {
                RequestSearch();
            }
        }
    }
}
