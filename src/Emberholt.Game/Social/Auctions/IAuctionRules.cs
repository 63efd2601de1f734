namespace Emberholt.Game.Social;

/// <summary>What the game server decides about the auction house. Every argument comes unchecked from a client.</summary>
public interface IAuctionRules
{
    void SendListings(Player player);

    /// <summary>Tells the seller the price with tax, without listing anything.</summary>
    void Quote(Player seller, int index, uint price);

    void List(Player seller, int index, uint price);

    void Buy(Player buyer, uint id);
}
