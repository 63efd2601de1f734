namespace Emberholt.Game.Players;

/// <summary>Shows an amount of the smallest money unit as gold, silver and bronze coins.</summary>
public sealed class MoneyDisplay : Widget
{
    public const long BronzePerSilver = 100;
    public const long BronzePerGold = 10000;

    public required Label Gold { get; init; }

    public required Label Silver { get; init; }

    public required Label Bronze { get; init; }

    public long Amount
    {
        get;
        set
        {
            field = value;
            Gold.Set(value / BronzePerGold);
            Silver.Set(value % BronzePerGold / BronzePerSilver);
            Bronze.Set(value % BronzePerSilver);
        }
    }
}
