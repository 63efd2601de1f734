using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Graphics;

/// <summary>How a camera maps the world onto a rectangle of the screen.</summary>
public readonly struct Viewport
{
    private readonly Vector2 origin;

    public Viewport(Vector2 center, float halfHeight, Area screen, LayerMask mask)
    {
        Mask = mask;
        Scale = screen.Height / (2 * halfHeight);

        // On a whole pixel, so that things at rest keep their distance from each other while the camera moves.
        origin = DrawList.Snap(screen.Center - new Vector2(center.X, -center.Y) * Scale);
        World = Area.Around(center, screen.Size / Scale);
    }

    /// <summary>Screen pixels to a world unit.</summary>
    public float Scale { get; }

    /// <summary>The part of the world in view.</summary>
    public Area World { get; }

    public LayerMask Mask { get; }

    public Vector2 ToScreen(Vector2 world) => origin + new Vector2(world.X, -world.Y) * Scale;

    public Vector2 ToWorld(Vector2 screen) => new Vector2(screen.X - origin.X, origin.Y - screen.Y) / Scale;
}
