/*
 * Averages the frame time and shows its inverse, while there is a local player.
 */
namespace Emberholt.Game.Players;

/// <summary>The frame rate, smoothed.</summary>
public sealed class UIFps : Component
{
    private const float Smoothing = 0.1f;

    public required Widget m_Panel;
    public required Label m_FpsText;
    public float m_DeltaTime;

    public static UIFps Build()
    {
        var text = Ui.Small();
        return Ui.Stack(text.At(Anchor.Right, HudLayout.Margin)).As(new UIFps { m_Panel = text, m_FpsText = text });
    }

    protected override void OnFrame()
    {
        m_Panel.Visible = Player.localPlayer is not null;
        if (m_Panel.Visible && Clock.DeltaTime > 0)
        {
            // The average moves a tenth of the way to the new frame: from 0.020 s, a frame of
            // 0.030 s gives 0.021 s, shown as 48fps. Frames with a delta of 0 are skipped.
            m_DeltaTime += (Clock.DeltaTime - m_DeltaTime) * Smoothing;
            m_FpsText.Set($"{(int)MathF.Ceiling(1 / m_DeltaTime)}fps");
        }
    }
}
