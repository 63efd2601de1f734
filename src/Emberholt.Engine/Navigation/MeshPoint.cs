namespace Emberholt.Engine.Navigation;

/// <summary>A point on one particular mesh, with the cell that holds it.</summary>
internal readonly record struct MeshPoint(Vector2 Position, int Cell);
