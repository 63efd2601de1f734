/*
 * Moves its widget on each frame from the clock alone, keeping no state.
 */
namespace Emberholt.Game.Items;

/// <summary>Makes its widget shake and hop in short bursts.</summary>
public sealed class UIRattle : Component
{
    private const float BurstsPerSecond = 1.4f;
    private const float ShakesPerBurst = 6;
    private const float Reach = 8;

    protected override void OnFrame()
    {
        var phase = (float)(Clock.Now * BurstsPerSecond % 1) * MathF.Tau;
        // The negative half of the sine is cut to 0, so each cycle of about 0.71 s shakes for one
        // half and rests for the other.
        var strength = Math.Max(0, MathF.Sin(phase)) * Reach;
        Object.Require<Widget>().Offset = new Vector2(MathF.Sin(phase * ShakesPerBurst), -1) * strength;
    }
}
