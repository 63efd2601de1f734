namespace Emberholt.Game.Players;

/// <summary>The clock: a sun or a moon, over which a shade grows as the day or the night passes.</summary>
public sealed class UIDayState : Component
{
    private const float RefreshSeconds = 60;

    private static readonly PeerLocal<(bool Night, double Next, double Last)> Phase = new();

    public required Widget m_Sun;
    public required Widget m_Moon;
    public required Image SunMask;
    public required Image MoonMask;

    public static bool night => Phase.Value.Night;

    /// <summary>The network time at which this day or night ends.</summary>
    public static double timeToNext => Phase.Value.Next;

    /// <summary>The network time at which it began.</summary>
    public static double timeLast => Phase.Value.Last;

    public static UIDayState Build()
    {
        var sun = Dial("sun", "Day", out var sunMask);
        var moon = Dial("moon", "Night", out var moonMask).Hidden();
        return Ui.Stack(sun, moon).As(new UIDayState { m_Sun = sun, m_Moon = moon, SunMask = sunMask, MoonMask = moonMask });
    }

    public void SetDay(bool nightp, double timeToNextp, double timeLastp)
    {
        Phase.Value = (nightp, timeToNextp, timeLastp);
        m_Sun.Visible = !night;
        m_Moon.Visible = night;
        UpdateClock();
    }

    public void UpdateClock() =>
        (night ? MoonMask : SunMask).FillAmount = timeToNext > timeLast
            ? (float)((NetTime.Now - timeLast) / (timeToNext - timeLast))
            : 0;

    protected override void OnStart() => Every(RefreshSeconds, RefreshSeconds, UpdateClock);

    private static Widget Dial(string icon, string tip, out Image mask)
    {
        mask = Ui.Icon(icon);
        mask.Color = Theme.Shade;
        mask.Fill = FillMode.Clockwise;
        mask.FillAmount = 0;
        return Ui.Stack(Ui.Icon(icon), mask).Tip(tip);
    }
}
