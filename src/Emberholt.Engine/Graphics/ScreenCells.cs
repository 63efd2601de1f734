namespace Emberholt.Engine.Graphics;

/// <summary>
/// The screen cut into cells of one size, for a search to visit only the neighbours of a box. What lies off the screen
/// counts in its edge cells.
/// </summary>
internal readonly record struct ScreenCells(Vector2 CellSize, int Columns, int Rows)
{
    public static ScreenCells Over(Vector2 screenSize, Vector2 cellSize) => new(
        cellSize,
        Math.Max(1, (int)MathF.Ceiling(screenSize.X / cellSize.X)),
        Math.Max(1, (int)MathF.Ceiling(screenSize.Y / cellSize.Y)));

    public int Count => Columns * Rows;

    /// <summary>The first and last column and row that the area touches.</summary>
    public (int FirstColumn, int FirstRow, int LastColumn, int LastRow) Of(Area area) => (
        Math.Clamp((int)MathF.Floor(area.X / CellSize.X), 0, Columns - 1),
        Math.Clamp((int)MathF.Floor(area.Y / CellSize.Y), 0, Rows - 1),
        Math.Clamp((int)MathF.Floor(area.Max.X / CellSize.X), 0, Columns - 1),
        Math.Clamp((int)MathF.Floor(area.Max.Y / CellSize.Y), 0, Rows - 1));
}
