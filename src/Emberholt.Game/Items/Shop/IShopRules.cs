namespace Emberholt.Game.Items;

/// <summary>What the game server decides about coins. The arguments are the client's, and unchecked.</summary>
public interface IShopRules
{
    /// <summary>The player asks for that line of the offer.</summary>
    void Purchase(Player player, int index);

    void RedeemCoupon(Player player, string coupon);
}
