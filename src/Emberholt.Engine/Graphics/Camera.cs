using Emberholt.Engine.Scenes;
using Emberholt.Engine.Services;

namespace Emberholt.Engine.Graphics;

/// <summary>
/// A view of the world from straight above. The main one fills the screen; others draw where the UI asks.
/// </summary>
public sealed class Camera : Component
{
    private static readonly PeerLocal<Camera?> MainSlot = new();

    public static Camera? Main => MainSlot.Value.OrNone();

    public bool IsMain { get; init; }

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = 5.625f;

    public LayerMask Mask { get; set; } = LayerMask.All;
    public Rgba Background { get; set; } = Rgba.Clear;

    private Viewport FullScreen => ViewOn(new Area(Vector2.Zero, AppHost.Current.ScreenSize));

    /// <summary>Screen pixels, from the top left.</summary>
    public Vector2 WorldToScreen(Vector2 world) => FullScreen.ToScreen(world);

    public Vector2 ScreenToWorld(Vector2 screen) => FullScreen.ToWorld(screen);

    /// <summary>Draws what the camera sees into a rectangle of screen pixels.</summary>
    public void Draw(DrawList list, Area target)
    {
        var clip = list.Clip;
        list.Clip = clip.Intersect(target);
        if (IsMain)
        {
            list.Background = Background;
        }
        else
        {
            list.Fill(target, Background);
        }

        Stage.Current.Draw(list, ViewOn(target), lit: IsMain);
        list.Clip = clip;
    }

    protected internal override void OnCreate()
    {
        if (IsMain)
        {
            MainSlot.Value = this;
        }
    }

    private Viewport ViewOn(Area screen) => new(Position, Size, screen, Mask);
}
