namespace Emberholt.Net.Messages;

/// <summary>
/// How often one sender's bad input may reach the log: a few lines at once, then one every few seconds. What is held
/// back is counted in the next line, so that no sender turns its bytes into log lines faster than it sends them.
/// </summary>
internal sealed class ProblemBudget
{
    private const int Burst = 10;
    private const double SecondsPerLine = 6;

    private double credit = Burst;
    private double creditedAt = double.NegativeInfinity;
    private int unlogged;

    /// <returns>The line to log, or null when it is held back.</returns>
    public string? Admit(string line, double now)
    {
        credit = Math.Min(Burst, credit + ((now - creditedAt) / SecondsPerLine));
        creditedAt = now;
        if (credit < 1)
        {
            unlogged++;
            return null;
        }

        credit--;
        if (unlogged == 0)
        {
            return line;
        }

        var counted = $"{line} ({unlogged} more from the same sender were not logged)";
        unlogged = 0;
        return counted;
    }
}
