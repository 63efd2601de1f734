namespace Emberholt.Art.People;

/// <summary>The way a figure looks. Left is painted as the mirror image of right.</summary>
public enum Facing
{
    Down,
    Up,
    Left,
    Right,
}
