namespace Emberholt.Engine.Maps;

/// <summary>A grid of tiles that is drawn.</summary>
public sealed class TileLayer(bool above, int width, TileCell[] cells)
{
    /// <summary>Whether it is drawn over creatures.</summary>
    public bool Above => above;

    /// <summary>The cell whose bottom-left corner is the world point (x, y), which must lie on the map.</summary>
    public TileCell this[int x, int y] => cells[cells.Length - (y + 1) * width + x];
}

/// <summary>What a cell of a layer shows; nothing when <paramref name="Tile"/> is none.</summary>
public readonly record struct TileCell(Tile? Tile, TileFlips Flips);
