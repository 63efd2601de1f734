namespace Emberholt.Game.Core;

/// <summary>The corners of a path from start to goal, and how far it gets.</summary>
public sealed class NavMeshPath2D
{
    public Vector2[] corners = [];
    public PathStatus status;
}
