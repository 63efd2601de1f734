using Emberholt.Engine.Graphics;
using Emberholt.Engine.Input;

namespace Emberholt.Engine.UI;

/// <summary>An area in which a press puts down a stick, and a drag tilts it.</summary>
public class FloatingJoystick : Widget, IPressHandler, IDragHandler
{
    private Vector2? centre;
    private Vector2 tilt;

    public required Sprite Base { get; init; }

    public required Sprite Knob { get; init; }

    /// <summary>How strongly the stick shows in the middle of its area while nobody holds it.</summary>
    public float RestOpacity { get; set; }

    /// <summary>The tilt, up to length 1, with y up as in the world; zero while released.</summary>
    public Vector2 Direction => new(tilt.X, -tilt.Y);

    private float Reach => Painter.SizeOf(Base).X / 2;

    void IPressHandler.OnPointerDown(PointerEvent pointer) =>
        centre = pointer.Button == PointerButton.Left ? pointer.Position : null;

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Release();

    bool IDragHandler.AcceptsDrag(PointerEvent pointer) => centre is not null;

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var pull = (pointer.Position - centre ?? Vector2.Zero) / Reach;
        tilt = pull.Length() > 1 ? Vector2.Normalize(pull) : pull;
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        Release();
    }

    protected override void Draw(Painter painter)
    {
        using var faded = painter.Faded(centre is null ? RestOpacity : 1);
        var middle = UIScale.Snap(centre ?? Rect.Center);
        var knob = UIScale.Snap(middle + tilt * Reach);
        painter.Icon(Base, new Area(middle.X, middle.Y, 0, 0), Rgba.White);
        painter.Icon(Knob, new Area(knob.X, knob.Y, 0, 0), Rgba.White);
    }

    private void Release()
    {
        centre = null;
        tilt = Vector2.Zero;
    }
}
