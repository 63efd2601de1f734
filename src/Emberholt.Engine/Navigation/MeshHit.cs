namespace Emberholt.Engine.Navigation;

/// <summary>A point that a query found on the mesh.</summary>
/// <param name="Position">The point.</param>
/// <param name="Normal">Points into the walkable ground when the point lies on its edge; otherwise zero.</param>
/// <param name="Distance">How far the point is from where the query began.</param>
public readonly record struct MeshHit(Vector2 Position, Vector2 Normal, float Distance);
