/*
 * Exercises the auction house from both ends: through the sell and buy windows, and through raw
 * commands that bypass the windows' own checks. Ana sells and Bob buys, beside the auctioneer that
 * MarketTest sets up, and a player must visit that auctioneer before listing or buying. A sale
 * moves goods and gold by way of item deliveries or the bag, so the tests compare Holdings and
 * Deliveries afterwards. Prices are in bronze, with 100 to a silver and 10000 to a gold, and the
 * buyer pays a tenth on top.
 */
namespace Emberholt.Game.Tests.Social;

public sealed class AuctionTests : MarketTest
{
    [Fact]
    public void A_stack_is_listed_and_bought_by_clicks()
    {
        Pack(ana, "1 Cap*, 1 Oath, 1 Keepsake, 5 Pebble");
        var sell = OpenSellPage();
        // None of these three may be sold, the Oath for not being tradable and the Keepsake for
        // not being sellable, so clicking them must leave the sell button off.
        Array.ForEach([0, 1, 2], index => ana.Click(SlotIn(sell.m_Inventory.content, index)));
        Assert.False(sell.m_SellButton.Interactable);

        ana.Click(SlotIn(sell.m_Inventory.content, 3));
        // The price starts at its floor of 10, so one gold more makes 10010. The tax of a tenth is
        // 1001, and the buyer's total is 11011.
        ana.Click(sell.price.m_GoldMore);
        ana.Click(sell.m_SellButton);
        Assert.Equal((10010, 11011), (sell.sellConfirmPopup.paneGold.Amount, sell.sellConfirmPopup.paneGoldTax.Amount));
        ana.AssertLayout();
        ana.Press(Key.Enter);
        Assert.Equal(10, sell.m_AmountGold);

        // One bronze short of the total with tax, though enough for the asking price, so the buy
        // button must stay off.
        bob.DoOnServer(p => p.gold = 11010);
        bob.Visit("Crier");
        var buy = bob.Window<UIAuctionHouseBuy>();
        bob.Click("Pebble");
        Assert.True(bob.Shows("01:30"));
        Assert.False(buy.m_BuyButton.Interactable);
        bob.AssertLayout();
        bob.DoOnServer(p => p.gold = 11011);
        bob.Click(buy.m_BuyButton);
        bob.Click<UIConfirmation>(w => w.confirmButton);

        Assert.Equal(("5 Pebble", 0), Holdings(bob));
        Assert.Equal(("1 Cap*, 1 Oath, 1 Keepsake", Purse), Holdings(ana));
        // The seller's purse is untouched by the sale. The asking price without the tax waits in a
        // delivery.
        Assert.Equal(10010, Assert.Single(ana.Player.itemDelivery).gold);
        Assert.True(bob.Shows("1/0"));
    }

    [Fact]
    public void Listings_are_sorted_filtered_and_paged_and_one_seller_has_fifteen_at_most()
    {
        // Sixteen stacks, one more than a seller may list. The last, of 2 Acorns, is refused and
        // stays in the bag, which is why the count below is 2.
        Pack(ana, $"1 Horse, 1 Worn sword, {Times(12, "1 Pebble")}, 1 Acorn, 2 Acorn");
        ListAll(ana, 16);
        Assert.Equal("You can have at most 15 listings", ana.Toasts[^1]);
        Assert.Equal(2, ana.Count("Acorn"));

        bob.Visit("Crier");
        var buy = bob.Window<UIAuctionHouseBuy>();
        // Rows are sorted by name, so the Acorn comes first although it was listed last. Ten fit
        // on a page, which leaves three of the 12 Pebbles for the next; the sword and the horse
        // show only under their own categories.
        Assert.Equal(["Acorn", .. Enumerable.Repeat("Pebble", 9)], Rows(buy));
        bob.Click(buy.pager.NextButton);
        Assert.Equal(["Pebble", "Pebble", "Pebble"], Rows(buy));
        bob.Click("Equipment");
        Assert.Equal(["Worn sword"], Rows(buy));
        bob.Click("Mounts");
        Assert.Equal(["Horse"], Rows(buy));
    }

    [Fact]
    public void The_asking_price_stays_within_its_limits()
    {
        var sell = OpenSellPage();
        // The price stays within 10 and 500,000,000. Taking a silver from 105 would leave 5, so it
        // stops at 10, while 9999 holds no whole gold to take and stays as it is.
        var price = sell.price;
        (long From, Button Press, long To)[] steps =
        [
            (10, price.m_BronzeLess, 10), (9999, price.m_GoldLess, 9999), (99, price.m_SylverLess, 99),
            (105, price.m_SylverLess, 10), (499_995_000, price.m_GoldMore, 500_000_000),
        ];
        Assert.All(steps, step =>
        {
            ana.Do(() => sell.m_AmountGold = step.From);
            ana.Click(step.Press);
            Assert.Equal(step.To, sell.m_AmountGold);
        });

        // The typed number replaces only the gold part: 12 typed over a price of 345 gives 120,000
        // + 345. A result above the limit is cut down to it.
        Assert.All([("12", 120_345L), ("99999", 500_000_000L)], ((string Typed, long Price) entry) =>
        {
            ana.Do(() => (sell.m_AmountGold, sell.inputGold.Text) = (345, ""));
            ana.Type(sell.inputGold, entry.Typed);
            ana.Press(Key.Enter);
            Assert.Equal(entry.Price, sell.m_AmountGold);
            Assert.False(ana.Read(UIUtils.AnyInputActive));
        });
    }

    [Fact]
    public void Sorting_the_bag_drops_the_choice_of_what_to_sell()
    {
        Pack(ana, "-, 1 Pebble, 1 Acorn, 1 Cap");
        var sell = OpenSellPage();
        // Slot 3 holds the Cap. Sorting can move another stack, or nothing, into that slot, so a
        // remembered index would offer the wrong thing.
        ana.Click(SlotIn(sell.m_Inventory.content, 3));
        ana.Click(sell.m_Inventory.sortButton);
        Assert.False(sell.m_SellButton.Interactable);
    }

    [Fact]
    public void The_server_checks_every_request_itself()
    {
        const string Bag = "1 Cap*, 1 Oath, 1 Keepsake, 5 Pebble";
        Pack(ana, Bag);
        // Sent before the visit to the auctioneer, so even this valid stack and price must be
        // refused.
        ana.Do(p => p.CmdAddItemToAuctionHouse(3, 100));
        ana.Visit("Crier");
        ana.Do(p =>
        {
            // Indexes -1 and 99 lie outside the bag, 4 is an empty slot, and 0 to 2 hold goods
            // that may not be sold. The prices below fall just outside either limit, or far beyond
            // it.
            Array.ForEach([-1, 0, 1, 2, 4, 99], index => p.CmdAddItemToAuctionHouse(index, 100));
            Array.ForEach([9u, 500_000_001u, uint.MaxValue], price => p.CmdAddItemToAuctionHouse(3, price));
        });
        Assert.Equal((Bag, Purse), Holdings(ana));

        // Bob owns exactly the asking price, but the tax raises the total to 33000. Listing 2 does
        // not exist, which gives the second message.
        ana.Do(p => p.CmdAddItemToAuctionHouse(3, (uint)Purse));
        bob.Visit("Crier");
        bob.Do(p => Array.ForEach([1u, 2u], p.CmdBuyItemAuctionHouse));
        Assert.Equal(["You cannot afford that", "That is no longer for sale"], bob.Toasts);
        Assert.Equal(("", Purse), Holdings(bob));
    }

    [Fact]
    public void Listings_outlive_the_server_and_the_courier_serves_who_is_away_or_has_no_room()
    {
        Pack(ana, "5 Acorn, 1 Cap");
        Pack(bob, Times(30, "20 Pebble"));
        ListAll(ana, 2);

        // The server comes back with 30 seconds left on both listings. Bob buys the Acorns in that
        // time, and the 35 seconds below let the Cap expire while Ana is away.
        realm.Restart(TimeSpan.FromSeconds(ListingSeconds - 30));
        bob = realm.Join("Bob");
        bob.Visit("Crier");
        bob.Do(p => p.CmdBuyItemAuctionHouse(1));
        realm.Run(35);
        realm.Restart();

        (ana, bob) = (realm.Join("Ana"), realm.Join("Bob"));
        // Ana gets the price of one listing and the other one back. Bob's 30 full stacks leave no
        // room, so his purchase is delivered too, for 100 and a tax of 10.
        Assert.Equal([("", 100), ("1 Cap", 0)], Deliveries(ana));
        Assert.Equal([("5 Acorn", 0)], Deliveries(bob));
        Assert.Equal(Purse - 110, bob.Player.gold);
    }

    /// <summary>
    /// Lists slots 0 to slots - 1 for 100 each. The indexes hold good only because a listed slot is
    /// left empty and the others do not move up.
    /// </summary>
    private static void ListAll(TestClient seller, int slots)
    {
        seller.Visit("Crier");
        seller.Do(p => Enumerable.Range(0, slots).ToList().ForEach(index => p.CmdAddItemToAuctionHouse(index, 100)));
    }

    private static IEnumerable<string> Rows(UIAuctionHouseBuy buy) =>
        buy.content.Object.Children.Where(row => row.Active).Select(row => row.Require<UIAuctionHouseItem>().itemName.Text);

    private static List<(string, int)> Deliveries(TestClient client) =>
        client.Read(p => p.itemDelivery.Select(parcel => (StackText.Describe([parcel.itemSlot]), parcel.gold)).ToList());

    private UIAuctionHouseSell OpenSellPage()
    {
        ana.Visit("Crier");
        ana.Click("Sell");
        return ana.Window<UIAuctionHouseSell>();
    }
}
