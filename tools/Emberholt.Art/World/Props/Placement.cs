using System.Drawing;

namespace Emberholt.Art.World.Props;

/// <summary>A prop on the map, by the pixel at the middle of its foot's front edge.</summary>
public sealed record Placement(Prop Prop, int X, int Y)
{
    public int Left => X - Prop.Width / 2;

    public int Bottom => Y + Prop.Skirt;

    public int Top => Bottom - Prop.Height;

    public Rectangle Foot => new(X - Prop.FootWidth / 2, Y - Prop.FootDepth, Prop.FootWidth, Prop.FootDepth);

    /// <summary>Whether another prop would stand nearer to this one's foot than the distance, in pixels.</summary>
    public bool Crowds(Placement other, double distance)
    {
        int across = other.X - Math.Clamp(other.X, Foot.Left, Foot.Right);
        int down = other.Y - Math.Clamp(other.Y, Foot.Top, Foot.Bottom);
        return !Prop.Flat && double.Hypot(across, down) < distance;
    }
}
