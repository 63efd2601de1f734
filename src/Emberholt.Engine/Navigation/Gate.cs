namespace Emberholt.Engine.Navigation;

/// <summary>The stretch of a cell's edge that opens into another, as seen on the way out.</summary>
internal readonly record struct Gate(Vector2 Right, Vector2 Left, int To);
