namespace Emberholt.Game.Social;

/// <summary>Fades the chat's panel away while nobody talks, types or points at it, so that the world shows.</summary>
public sealed class ChatFade : Component
{
    private const float QuietSeconds = 12;
    private const float FadeSeconds = 0.6f;

    public required Widget panel;
    public required TextField input;

    /// <summary>The panel with its buttons.</summary>
    public required Widget corner;

    private float quietFor;

    public void Wake() => quietFor = 0;

    protected override void OnFrame()
    {
        quietFor += Clock.DeltaTime;
        if (input.IsSelected || corner.Rect.Contains(UISystem.Current.PointerPosition))
        {
            Wake();
        }

        panel.Opacity = Math.Clamp(1 - (quietFor - QuietSeconds) / FadeSeconds, 0, 1);
    }
}
