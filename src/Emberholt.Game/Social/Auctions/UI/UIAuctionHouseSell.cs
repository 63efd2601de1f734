namespace Emberholt.Game.Social;

/// <summary>Puts an item from the bag up for auction.</summary>
public sealed class UIAuctionHouseSell : Component
{
    public void SetItemToSell(int index)
    {
        // PENDING
    }
}
