/*
 * Takes the object's scale down at a steady rate, once the delay is over, until its X is 1.
 */
namespace Emberholt.Game.Core;

/// <summary>Shrinks a text that was created large back to its normal size.</summary>
public sealed class TextMeshScaleSize : Component
{
    public float delay;
    public float duration = 1;

    private Vector2 startScale;
    private float perSecond;
    private double startTime;

    protected override void OnStart()
    {
        startScale = Object.LocalScale;
        // From scale 3 over half a second, this is 4 per second.
        perSecond = (startScale.X - 1) / duration;
        startTime = Clock.Now + delay;
    }

    protected override void OnFrame()
    {
        // The clamp holds the full size during the delay and the final size afterwards.
        var elapsed = (float)Math.Clamp(Clock.Now - startTime, 0, duration);
        Object.LocalScale = startScale - new Vector2(perSecond * elapsed);
    }
}
