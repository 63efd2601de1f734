namespace Emberholt.Game.Items;

/// <summary>Is worth an amount of money or of coins.</summary>
public class MoneyItem : ServerDecidedItem
{
    public const int Gold = 0;
    public const int Coins = 1;

    /// <summary><see cref="Gold"/> or <see cref="Coins"/>.</summary>
    public int type;
    public int value;
}
