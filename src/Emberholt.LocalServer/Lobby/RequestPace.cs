namespace Emberholt.LocalServer.Lobby;

/// <summary>
/// How many lobby requests one connection may have answered: a few at once, then some a second. A client waits for
/// each answer before it asks again, so only a flood runs out; and every request reads the characters from the store.
/// </summary>
internal sealed class RequestPace
{
    private const int Burst = 8;
    private const double PerSecond = 2;

    private double credit = Burst;
    private double creditedAt = double.NegativeInfinity;

    public bool Admit(double now)
    {
        credit = Math.Min(Burst, credit + ((now - creditedAt) * PerSecond));
        creditedAt = now;
        if (credit < 1)
        {
            return false;
        }

        credit--;
        return true;
    }
}
