/*
 * Halves the round trip each frame, shows the result in milliseconds and lights the icon for its
 * range.
 */
namespace Emberholt.Game.Players;

/// <summary>The time that a message takes one way, with a signal that says how good that is.</summary>
public sealed class UILatency : Component
{
    public required Label latencyText;
    public required Widget gobGood;
    public required Widget gobOkay;
    public required Widget gobBad;

    /// <summary>In seconds.</summary>
    public float goodThreshold = 0.3f;
    public float okayThreshold = 2;

    public static UILatency Build() =>
        Ui.Row(
            Ui.Icon("signal_good").Out(out var good),
            Ui.Icon("signal_okay").Out(out var okay),
            Ui.Icon("signal_bad").Out(out var bad),
            Ui.Label().Out(out var text))
            .Spaced(UIScale.Pixel)
            .As(new UILatency { latencyText = text, gobGood = good, gobOkay = okay, gobBad = bad });

    protected override void OnFrame()
    {
        var oneWay = NetTime.RoundTripTime / 2;
        // Both limits belong to the better side: up to 0.3 s is good, up to 2 s okay, more is bad.
        // A single icon shows so long as goodThreshold is not above okayThreshold. A round trip of
        // 0.5 s is 0.25 s one way: good, 250ms.
        gobGood.Visible = oneWay <= goodThreshold;
        gobBad.Visible = oneWay > okayThreshold;
        gobOkay.Visible = !gobGood.Visible && !gobBad.Visible;
        latencyText.Set($"{(long)Math.Round(oneWay * 1000)}ms");
    }
}
