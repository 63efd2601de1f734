namespace Emberholt.LocalServer.Shops;

/// <summary>The calendar day in UTC, by which reductions and gifts change.</summary>
public static class Today
{
    public static int Number => DateOnly.FromDateTime(Peer.Current.Clock.UtcNow).DayNumber;

    /// <summary>The network time of the coming midnight.</summary>
    public static double End => CalendarTime.ToDeadline(Peer.Current.Clock.UtcNow.Date.AddDays(1));
}
