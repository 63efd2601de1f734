namespace Emberholt.Engine.Graphics;

/// <summary>The light of a frame: the ambient colour, and the lamps that shine where it is dim.</summary>
public sealed class FrameLight
{
    public const int MaxLamps = 16;

    private readonly Vector3[] lamps = new Vector3[MaxLamps];
    private int count;

    public Rgba Ambient { get; private set; } = Rgba.White;

    /// <summary>The x, y and radius of each, in screen pixels.</summary>
    public ReadOnlySpan<Vector3> Lamps => lamps.AsSpan(0, count);

    internal void Reset(Rgba ambient) => (Ambient, count) = (ambient, 0);

    /// <summary>Adds a lamp that is given in world units, unless it would not show or there are too many.</summary>
    internal void AddLamp(in Viewport view, Vector2 position, float radius)
    {
        if (Ambient != Rgba.White && count < MaxLamps && view.World.Grow(radius).Contains(position))
        {
            lamps[count++] = new Vector3(view.ToScreen(position), radius * view.Scale);
        }
    }
}
