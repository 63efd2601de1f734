namespace Emberholt.Art.People;

/// <summary>Where a held thing points on the screen, in eighths of a clockwise turn.</summary>
public enum Aim
{
    North,
    NorthEast,
    East,
    SouthEast,
    South,
    SouthWest,
    West,
    NorthWest,
}
