namespace Emberholt.Art.People;

/// <summary>The top left of a 2 x 2 hand, the aim of what it holds, and whether it is on the viewer's side.</summary>
public readonly record struct Hand(int X, int Y, Aim Aim, bool Near = false)
{
    public Hand Moved(int right, int down) => this with { X = X + right, Y = Y + down };
}
