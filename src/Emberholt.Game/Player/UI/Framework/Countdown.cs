namespace Emberholt.Game.Players;

/// <summary>Writes the time that is left.</summary>
public static class Countdown
{
    /// <summary>As "hh:mm:ss", without whole days and without a sign.</summary>
    public static void SetCountdown(this Label label, double seconds)
    {
        var whole = (long)Math.Min(Math.Abs(seconds), int.MaxValue);
        label.Set($"{whole / 3600 % 24:00}:{whole / 60 % 60:00}:{whole % 60:00}");
    }
}
