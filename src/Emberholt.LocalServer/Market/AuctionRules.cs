/*
 * Runs the auction house for players who stand at an auction Npc. Quote previews a price, List
 * moves a stack from the bag into the ListingBook, and Buy settles a listing or refuses it, then
 * sends the list again. The book is the shared state and is usable only once ServerStarted has run
 * Open, which loads it and starts the expiry timer. A sold stack goes to the buyer's bag, or by
 * Courier if that is full; an expired one goes back to the seller.
 */
using Emberholt.LocalServer.Bags;

namespace Emberholt.LocalServer.Market;

/// <summary>Listing, buying and expiry. Money and unsold goods go to the seller by courier.</summary>
internal sealed class AuctionRules : IAuctionRules
{
    private const float ExpiryCheckSeconds = 5;

    private readonly Realm realm;
    private readonly ListingBook book;

    public AuctionRules(Realm realm)
    {
        this.realm = realm;
        book = new ListingBook(realm);
        realm.ServerStarted += Open;
        // ToList copies the matches first, since Remove changes the list that is being read. The
        // stacks go with the listings; no courier is sent.
        realm.CharacterDeleted += name => book.All.Where(listing => listing.Seller == name).ToList().ForEach(book.Remove);
    }

    /// <summary>
    /// Wall-clock UTC, because EndsAt is stored: a listing's time also runs while the server is
    /// down.
    /// </summary>
    private DateTime Now => realm.Peer.Clock.UtcNow;

    /// <summary>Needs only the target: the window asks once, while the server's copy may still be arriving.</summary>
    public void SendListings(Player player)
    {
        if (HouseOf(player.target) is not { } house)
        {
            return;
        }

        ReturnExpired();
        player.TargetCleanAuctionHouseItems();
        // Chunk throws on a size below 1. At 20 per packet, 45 listings go out as 20, 20 and 5.
        var batches = book.All.Select(listing => listing.AsSeenByBuyers()).Chunk(Math.Max(1, house.maxItemPacket));
        // An empty book still sends one empty batch.
        foreach (var batch in batches.DefaultIfEmpty([]))
        {
            player.TargetAddAuctionHouseItems(batch);
        }
    }

    public void Quote(Player seller, int index, uint price)
    {
        if (HouseThatTakes(seller, index, price) is { } house)
        {
            // List uses the same WithTax, so the quote matches what a buyer will pay: 101 at 1.1
            // is 111.1, rounded up to 112.
            seller.TargetShowWindowSellToAuctionHouse(index, price, WithTax(house, price));
        }
    }

    public void List(Player seller, int index, uint price)
    {
        if (HouseThatTakes(seller, index, price) is not { } house)
        {
            return;
        }

        var stack = seller.inventory[index];
        seller.inventory[index] = default;
        book.Add(seller.name, stack, price, WithTax(house, price), Now.AddSeconds(house.secondToEnd));
        seller.Congratulate($"Up for sale: {stack.item.name}");
    }

    public void Buy(Player buyer, uint id)
    {
        if (HouseOf(buyer.ServingNpc) is null)
        {
            return;
        }

        // EndsAt is tested too, since an expired listing stays in the book until the next check.
        if (book.All.FirstOrDefault(listing => listing.Id == id && listing.EndsAt > Now) is not { } wanted)
        {
            buyer.Refuse("That is no longer for sale");
        }
        else if (buyer.gold < wanted.PriceWithTax)
        {
            buyer.Refuse("You cannot afford that");
        }
        else
        {
            Sell(wanted, buyer);
        }

        SendListings(buyer);
    }

    private static AuctionHouseManager? HouseOf(Entity? entity) =>
        entity is Npc { auctionhouse: true } npc ? npc.Get<AuctionHouseManager>() : null;

    /// <summary>In decimal, since 1.1 as a float would round the tax on 100 up to 11.</summary>
    private static uint WithTax(AuctionHouseManager house, uint price) => (uint)Math.Ceiling(price * (decimal)house.TaxPct);

    private static void Tell(string name, string news) => Player.onlinePlayers.GetValueOrDefault(name)?.Inform(news);

    private void Open()
    {
        book.Load();
        realm.Every(ExpiryCheckSeconds, ExpiryCheckSeconds, ReturnExpired);
    }

    /// <summary>The house that the seller stands at, if it would list this. A seller at the limit is told so.</summary>
    private AuctionHouseManager? HouseThatTakes(Player seller, int index, uint price)
    {
        if (HouseOf(seller.ServingNpc) is not { } house
            || !AuctionHouseManager.CanList(seller.BagSlot(index))
            || price is < AuctionHouseManager.MinPrice or > AuctionHouseManager.MaxPrice)
        {
            return null;
        }

        // Expired listings that are not yet returned still count. With a limit of 10, one more is
        // accepted while nine are counted.
        if (book.All.Count(listing => listing.Seller == seller.name) >= house.maxByPlayer)
        {
            seller.Refuse($"You can have at most {house.maxByPlayer} listings");
            return null;
        }

        return house;
    }

    /// <summary>
    /// Relies on Buy having checked the buyer's gold. The tax goes to nobody: for 100 asked at 1.1,
    /// the buyer pays 110 and the seller gets 100.
    /// </summary>
    private void Sell(Listing listing, Player buyer)
    {
        var stack = listing.Stack;
        book.Remove(listing);
        buyer.gold -= listing.PriceWithTax;
        Courier.Send(realm, listing.Seller, default, (int)listing.AskingPrice);
        Tell(listing.Seller, $"Sold: {stack.item.name}. The courier has your money.");
        if (buyer.InventoryAdd(stack.item, stack.amount))
        {
            buyer.Congratulate($"Bought: {stack.item.name}");
        }
        else
        {
            Courier.Send(realm, buyer.name, stack, 0);
            buyer.Inform("Your bag is full, so the courier has your purchase.");
        }
    }

    private void ReturnExpired()
    {
        var now = Now;
        foreach (var listing in book.All.Where(listing => listing.EndsAt <= now).ToList())
        {
            book.Remove(listing);
            Courier.Send(realm, listing.Seller, listing.Stack, 0);
            Tell(listing.Seller, $"Unsold: {listing.Stack.item.name}. The courier has it.");
        }
    }
}
