namespace Emberholt.Engine.Graphics;

/// <summary>Where each line lies within the width of its text.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
