namespace Emberholt.Game.Core;

/// <summary>Removes its object after a time, fading its sprite out over the last second.</summary>
public sealed class TemporaryGob : Component
{
    private const float FadeSeconds = 1;
    private const int FadeSteps = 10;
    private const float FadeStep = 0.1f;

    /// <summary>Seconds.</summary>
    public float timer;
    public bool fade = true;

    protected override void OnStart()
    {
        if (fade && timer > FadeSeconds && Get<SpriteView>() is { } sprite)
        {
            Run(Fade(sprite));
        }

        After(timer, Object.Destroy);
    }

    private IEnumerable<Wait> Fade(SpriteView sprite)
    {
        // Each wait is counted from one start, or their overshoots would leave the last steps undone.
        var start = Clock.Now + timer - FadeSeconds;
        for (var step = 1; step <= FadeSteps; step++)
        {
            yield return Wait.Seconds((float)(start + FadeStep * (step - 1) - Clock.Now));
            sprite.Color = Rgba.White.Fade(1 - FadeStep * step);
        }
    }
}
