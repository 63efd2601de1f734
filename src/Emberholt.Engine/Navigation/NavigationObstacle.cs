using Emberholt.Engine.Physics;

namespace Emberholt.Engine.Navigation;

/// <summary>A box in the way. One that carves is cut out of its peer's mesh whenever it has come to rest.</summary>
public sealed class NavigationObstacle(NavigationWorld world)
{
    private Footprint previous;

    public bool Enabled
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                previous = Now;
                world.SetPresent(this, value);
            }
        }
    }

    public bool Carves { get; set; }

    /// <summary>The middle of the box, in the world.</summary>
    public Vector2 Center { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Degrees counter-clockwise.</summary>
    public float Rotation { get; set; }

    public Vector2 Velocity { get; private set; }

    /// <summary>The hole that it makes in the mesh at present.</summary>
    internal Footprint? Hole { get; private set; }

    internal Footprint Now => new(Center, Size, Rotation);

    /// <summary>Returns whether its hole changed.</summary>
    internal bool Step(float deltaTime)
    {
        var before = Hole;
        Velocity = deltaTime > 0 ? (Center - previous.Center) / deltaTime : Vector2.Zero;
        Hole = Carves && Now == previous ? Now : null;
        previous = Now;
        return Hole != before;
    }

    /// <summary>The ground that an obstacle covers.</summary>
    internal readonly record struct Footprint(Vector2 Center, Vector2 Size, float Rotation)
    {
        public Vector2[] Outline() => Outlines.Box(Center, Size, Rotation);

        public Vector2 ClosestPoint(Vector2 point)
        {
            var half = Vector2.Abs(Size) / 2;
            var local = Segments.Rotate(point - Center, -Rotation);
            return Center + Segments.Rotate(Vector2.Clamp(local, -half, half), Rotation);
        }
    }
}
