namespace Emberholt.Game.Core;

/// <summary>The column and row of one cell of a <see cref="Grid2D{T}"/>.</summary>
public readonly record struct Cell(int X, int Y);
