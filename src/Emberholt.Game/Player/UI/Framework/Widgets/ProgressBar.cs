namespace Emberholt.Game.Players;

/// <summary>A bar that fills from the left, with a text over it.</summary>
public sealed class ProgressBar : Widget
{
    public required Image Fill { get; init; }

    public required Label Caption { get; init; }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => Fill.FillAmount;
        set => Fill.FillAmount = value;
    }

    /// <summary>Shows an amount against its maximum, as the fill and as "30 / 100".</summary>
    public void Show(long amount, long maximum)
    {
        Value = maximum > 0 ? (float)amount / maximum : 0;
        Caption.Set($"{amount} / {maximum}");
    }
}
