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
    private int heldBack;

    /// <summary>Asked before the line is made, so that one held back costs nothing.</summary>
    /// <param name="note">What to add to the line, when it may be logged.</param>
    public bool Admit(double now, out string note)
    {
        credit = Math.Min(Burst, credit + ((now - creditedAt) / SecondsPerLine));
        creditedAt = now;
        note = "";
        if (credit < 1)
        {
            heldBack++;
            return false;
        }

        credit--;
        if (heldBack > 0)
        {
            note = $" ({heldBack} more from the same sender were not logged)";
            heldBack = 0;
        }

        return true;
    }
}
