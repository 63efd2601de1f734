namespace Emberholt.LocalServer.Lobby;

/// <summary>
/// How fast new accounts may come, from each address and from all. An address is forgotten once its pace is full
/// again, so that the many that a flood comes from take no memory for long.
/// </summary>
internal sealed class AccountPace(ServerLimits limits)
{
    private readonly Pace everyone = new(limits.NewAccountsAtOnce, limits.NewAccountsPerMinute / 60);
    private readonly Dictionary<string, (Pace Pace, double Since)> byAddress = [];
    private double sweptAt;

    /// <summary>Seconds after its last account in which an address's pace is full again.</summary>
    private double Refill => limits.NewAccountsPerAddressAtOnce / Math.Max(limits.NewAccountsPerAddressPerMinute / 60, 1e-9);

    /// <param name="address">The connection's address with its port, or a link within the process, which is not paced.</param>
    /// <returns>Whether a new account may be made now; if so, it is counted.</returns>
    public bool TryTake(string address, double now)
    {
        var colon = address.LastIndexOf(':');
        if (colon < 0)
        {
            return true;
        }

        Sweep(now);
        var host = address[..colon];
        if (!byAddress.TryGetValue(host, out var entry))
        {
            entry = (new Pace(limits.NewAccountsPerAddressAtOnce, limits.NewAccountsPerAddressPerMinute / 60), now);
        }

        if (!entry.Pace.Allows(now) || !everyone.Allows(now))
        {
            return false;
        }

        entry.Pace.Spend();
        everyone.Spend();
        byAddress[host] = (entry.Pace, now);
        return true;
    }

    private void Sweep(double now)
    {
        if (now - sweptAt < 60)
        {
            return;
        }

        sweptAt = now;
        foreach (var (host, entry) in byAddress)
        {
            if (now - entry.Since > Refill)
            {
                byAddress.Remove(host);
            }
        }
    }
}
