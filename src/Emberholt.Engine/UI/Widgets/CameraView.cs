using Emberholt.Engine.Graphics;
using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.UI;

/// <summary>Shows what a camera sees. It has no size of its own: give it one, or let it stretch.</summary>
public sealed class CameraView : Widget
{
    public Camera? Camera { get; set; }

    protected override bool StopsPointer => true;

    protected override bool IsOpaque => true;

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        if (Camera.OrNone() is { IsRunning: true } camera && !Inner.IsEmpty)
        {
            painter.View(camera, Inner);
        }
    }
}
