namespace Emberholt.Game.Core;

/// <summary>A box that goes with its object and stands in the way of agents.</summary>
public sealed class NavMeshObstacle2D : Component
{
    public Vector2 center;
    public Vector2 size = Vector2.One;

    /// <summary>Whether it is cut out of the mesh, so that paths lead round it.</summary>
    public bool carve;

    private NavigationObstacle obstacle = null!;

    public Vector2 velocity => obstacle.Velocity;

    protected override void OnCreate() => obstacle = new NavigationObstacle(NavigationWorld.Of(Peer));

    protected override void OnEnabled()
    {
        UpdateTwin();
        obstacle.Enabled = true;
    }

    protected override void OnDisabled() => obstacle.Enabled = false;

    protected override void OnFrame() => UpdateTwin();

    private void UpdateTwin()
    {
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(Object.Rotation));
        obstacle.Carves = carve;
        obstacle.Center = Position + Vector2.Transform(center * Object.Scale, turn);
        obstacle.Size = size * Object.Scale;
        obstacle.Rotation = Object.Rotation;
    }
}
