namespace Emberholt.Net.Messages;

/// <summary>
/// How often lines of one kind may reach the log: a burst at once, then one every few seconds. What is held back is
/// counted in the next line, so that no sender turns its bytes into log lines faster than it sends them.
/// </summary>
internal sealed class ProblemBudget(int burst = 10, double secondsPerLine = 6, string heldBackNote = "from the same sender")
{
    private readonly Pace pace = new(burst, 1 / secondsPerLine);
    private int heldBack;

    /// <summary>Asked before the line is made, so that one held back costs nothing.</summary>
    public bool HasCredit(double now) => pace.Allows(now);

    public void HoldBack() => heldBack++;

    /// <returns>What to add to the line that is logged now.</returns>
    public string Spend()
    {
        pace.Spend();
        if (heldBack == 0)
        {
            return "";
        }

        var note = $" ({heldBack} more {heldBackNote} were not logged)";
        heldBack = 0;
        return note;
    }
}
