namespace Emberholt.Engine.Graphics;

/// <summary>A corner of a quad: where it is on the screen and in the picture, both in pixels.</summary>
public readonly record struct Corner(Vector2 Screen, Vector2 Source);

/// <summary>Four corners in order round the shape, filled from a picture or, without one, with a plain colour.</summary>
public struct Quad
{
    public Picture? Picture;
    public Corner A, B, C, D;

    /// <summary>Multiplies the picture.</summary>
    public Rgba Color;

    /// <summary>Replaces the picture's colour, as far as its alpha says.</summary>
    public Rgba Flash;

    /// <summary>Whether the frame's <see cref="FrameLight"/> falls on it.</summary>
    public bool Lit;
}
