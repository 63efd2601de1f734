namespace Emberholt.Engine.Maps;

/// <summary>How a tile is mirrored. The diagonal flip, which swaps x and y, is applied first.</summary>
[Flags]
public enum TileFlips
{
    None = 0,
    Diagonal = 1,
    Vertical = 2,
    Horizontal = 4,
}
