/*
 * Turns pointer positions and arrow keys into a number between Min and Max. A press, each drag and
 * each key step all go through Slide, which rounds to Step, stores the value and raises Changed if
 * it differs. Draw maps the value back to a knob position over the same Travel.
 */
using Emberholt.Engine.Graphics;
using Emberholt.Engine.Input;

namespace Emberholt.Engine.UI;

/// <summary>A knob that the player moves along a track, by pointer or with the left and right keys.</summary>
public sealed class Slider : Control, IDragHandler
{
    private const float KeySteps = 10;

    public required Sprite Track { get; init; }

    public required Sprite Knob { get; init; }

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    /// <summary>The player's changes are rounded to multiples of this; 0 for none.</summary>
    public float Step { get; set; }

    /// <summary>Setting this from code does not raise <see cref="Changed"/>.</summary>
    public float Value
    {
        // Clamping on read lets the range change in any order: a stored 5 reads as 1 while Max is
        // 1, and as 5 once Max is 10. With Max below Min it reads as Min.
        get => Math.Clamp(field, Min, Math.Max(Min, Max));
        set;
    }

    /// <summary>The player moved the knob.</summary>
    public UIEvent<float> Changed { get; } = new();

    private Vector2 KnobSize => Painter.SizeOf(Knob);

    /// <summary>
    /// The knob's left edge moves over the width less one knob; the floor of 1 keeps the division
    /// in OnPressed valid.
    /// </summary>
    private float Travel => Math.Max(1, Rect.Width - KnobSize.X);

    bool IDragHandler.AcceptsDrag(PointerEvent pointer) => Accepts(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => OnPressed(pointer);

    /// <summary>
    /// Centres the knob on the pointer. With the track at 100, width 120 and a knob of 20, a press
    /// at 160 gives 50 / 100, halfway. Results outside the range are clamped when Value is read.
    /// </summary>
    protected override void OnPressed(PointerEvent pointer) =>
        Slide(float.Lerp(Min, Max, (pointer.Position.X - Rect.X - KnobSize.X / 2) / Travel));

    protected internal override void OnKeys(InputState input)
    {
        var direction = (input.WasTyped(Key.Right) ? 1 : 0) - (input.WasTyped(Key.Left) ? 1 : 0);
        input.Take(Key.Right);
        input.Take(Key.Left);
        if (direction != 0)
        {
            Slide(Value + direction * (Step > 0 ? Step : (Max - Min) / KeySteps));
        }
    }

    protected override float MeasureHeight(float width) => KnobSize.Y;

    protected override void Draw(Painter painter)
    {
        // Control fades only what DrawChildren paints, so the track and knob need their own fade.
        using var dimmed = painter.Faded(ContentOpacity);
        var thickness = Math.Min(Painter.SizeOf(Track).Y, KnobSize.Y - 4 * UIScale.Pixel);
        var top = Rect.Y + BoxLayout.Lead(Align.Center, Rect.Height - thickness);
        painter.Sprite(Track, new Area(Rect.X, top, Rect.Width, thickness), Rgba.White);

        var along = Max > Min ? UIScale.Snap((Value - Min) / (Max - Min) * Travel) : 0;
        painter.Icon(Knob, new Area(Rect.X + along, Rect.Y, KnobSize.X, Rect.Height), Rgba.White);
    }

    private void Slide(float target)
    {
        var before = Value;
        // Multiples count from 0, not from Min: with Step 0.25, a target of 0.6 becomes 0.5.
        Value = Step > 0 ? MathF.Round(target / Step) * Step : target;
        // Both readings are clamped, so pushing past an end raises nothing.
        if (Value != before)
        {
            Changed.Invoke(Value);
        }
    }
}
