namespace Emberholt.LocalServer.Market;

/// <summary>A stack that the auction house holds. The seller is paid the asking price; the buyer pays the tax.</summary>
internal sealed record Listing(uint Id, string Seller, ItemSlot Stack, uint AskingPrice, uint PriceWithTax, DateTime EndsAt)
{
    public ItemAuctionHouse AsSeenByBuyers() => new()
    {
        id = Id,
        itemSlot = Stack,
        price = PriceWithTax,
        owner = Seller,
        secondEnd = (uint)CalendarTime.ToDeadline(EndsAt),
    };
}
