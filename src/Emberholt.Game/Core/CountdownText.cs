namespace Emberholt.Game.Core;

/// <summary>The time to a deadline as hh:mm:ss, without whole days or a sign. It makes a new text once a second.</summary>
public sealed class CountdownText
{
    private long shownSeconds = -1;
    private string text = "";

    public string Until(double networkTime)
    {
        var seconds = (long)(Math.Abs(networkTime - NetTime.Now) % TimeSpan.SecondsPerDay);
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            text = $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}";
        }

        return text;
    }
}
