namespace Emberholt.Net;

/// <summary>
/// How often something may happen: a burst at once, then a steady rate. A sender that keeps to it never waits; one
/// that goes faster is held to it. The times are seconds on any one clock.
/// </summary>
public sealed class Pace(int burst, double perSecond)
{
    private double credit = burst;
    private double creditedAt = double.NegativeInfinity;

    /// <summary>Whether one may happen now. It is counted only by <see cref="Spend"/>.</summary>
    public bool Allows(double now)
    {
        credit = Math.Min(burst, credit + ((now - creditedAt) * perSecond));
        creditedAt = now;
        return credit >= 1;
    }

    /// <summary>Counts one that happens now, which <see cref="Allows"/> has let through.</summary>
    public void Spend() => credit--;

    /// <returns>Whether one may happen now; if so, it is counted.</returns>
    public bool TryTake(double now)
    {
        if (!Allows(now))
        {
            return false;
        }

        Spend();
        return true;
    }
}
