namespace Emberholt.LocalServer.Storage;

/// <summary>
/// Network time begins anew with each run of the server, so a stored deadline is a calendar time in UTC.
/// </summary>
public static class CalendarTime
{
    /// <summary>None for a deadline that has passed.</summary>
    public static DateTime? FromDeadline(double networkTime)
    {
        var clock = Peer.Current.Clock;
        var sinceEpoch = networkTime - (NetTime.Now - clock.Now);
        return networkTime > NetTime.Now ? clock.Epoch.AddSeconds(sinceEpoch) : null;
    }

    /// <summary>0 for a deadline that has passed.</summary>
    public static double ToDeadline(DateTime? time) =>
        (time - Peer.Current.Clock.UtcNow)?.TotalSeconds is > 0 and var seconds ? NetTime.Now + seconds : 0;
}
