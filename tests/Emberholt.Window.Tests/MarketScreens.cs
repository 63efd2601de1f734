/*
 * Two players with the same goods and gold trade with each other and use the auction house. The
 * constructor brings both into a fresh realm for each test, and commands sent from Bob's client
 * prepare what Ana then sees and clicks. The pictures are taken from Ana's side.
 */
namespace Emberholt.Window.Tests;

public sealed class MarketScreens : IDisposable
{
    /// <summary>
    /// The order matters, as the tests pick goods by slot, counted from 0: 1 is the Ember sword, 8
    /// the Ember core and 14 the Steel cuirass.
    /// </summary>
    private const string Goods = "24 Large health potion, 1 Ember sword, 12 Blue Diamond, 1 Horse, 40 Iron ore, "
        + "3 Red armour dye, 9 Wolf pelt, 1 Sapphire amulet, 2 Ember core, 15 Healing herb, 6 Spider silk, 5 Apple, "
        + "1 Elixir of insight, 8 Crystal ore, 1 Steel cuirass, 1 Ranger's bow, 1 Iron helm*, 30 Wood, 4 Cheese";

    private const string BeginnersCaption = "Talk, open or pick up";

    private readonly TestRealm realm = TestRealm.Shipped();
    private readonly TestClient ana;
    private readonly TestClient bob;

    /// <summary>
    /// The realm's field initialiser runs before this body, so both arrivals find it ready.
    /// </summary>
    public MarketScreens() => (ana, bob) = (Arrive("Ana"), Arrive("Bartholomew"));

    public void Dispose() => realm.Dispose();

    [Fact]
    public void Two_players_trade()
    {
        bob.Place(ana.Player.Position + new Vector2(1, 0));
        bob.Until(p => !p.InCombatTimer);
        bob.Do(p => p.CmdTradeRequestSend("Ana"));
        ana.ShootAndCheck("trade-request");
        ana.Click("Accept");
        ana.Do(p => Array.ForEach([0, 2, 8], p.CmdTradeOfferItemInvenotry));
        bob.Do(p =>
        {
            // These slots hold the sword, the horse, the iron ore and the amulet, so Bob's side
            // shows both single pieces and a stack.
            Array.ForEach([1, 3, 4, 7], p.CmdTradeOfferItemInvenotry);
            p.CmdTradeOfferGold(25075);
            p.CmdTradeOfferLock();
        });
        ana.Click<UIPlayerTrading>(w => w.myGold.m_GoldMore);
        ana.ShootAndCheck("trade");
        ana.Click<UIPlayerTrading>(w => UIInventorySlot.In(w.otherOffer.content, 5).button);
        ana.ShootAndCheck("trade-item");
    }

    [Fact]
    public void The_auction_house_lists_its_wares()
    {
        bob.Visit("Auctioneer Vesna");
        // Bob lists his first 15 slots at prices that climb steeply, so the columns show short and
        // long sums: slot 0 costs 90, slot 1 costs 1465 and slot 14 costs 269590.
        bob.Do(p => Enumerable.Range(0, 15).ToList().ForEach(i => p.CmdAddItemToAuctionHouse(i, (uint)(i * i * 1375 + 90))));
        // The caption must be seen before the visit, or its absence under the window would prove
        // nothing.
        Assert.True(ana.Shows(BeginnersCaption));
        ana.Visit("Auctioneer Vesna");
        ana.Click("Ember core");
        ana.ShootAndCheck("auction-buy");
        Assert.False(ana.Shows(BeginnersCaption), "The window would cut the caption beside the interaction button.");
        ana.Click("Equipment");
        ana.Click("Ember sword");
        ana.ShootAndCheck("auction-buy-gear");

        ana.Click("Sell");
        // Ana has sold nothing so far, so slot 14 still holds her own Steel cuirass.
        ana.Click<UIAuctionHouseSell>(w => UIInventorySlot.In(w.m_Inventory.content, 14).button);
        ana.Click<UIAuctionHouseSell>(w => w.price.m_GoldMore);
        ana.ShootAndCheck("auction-sell");
        ana.Click<UIAuctionHouseSell>(w => w.m_SellButton);
        ana.ShootAndCheck("auction-confirm");
    }

    private TestClient Arrive(string name)
    {
        var client = realm.Join(name);
        client.Click("Got it");
        client.DoOnServer(player =>
        {
            StackText.Fill(player.inventory, Goods);
            player.gold = 1234567;
        });
        return client;
    }
}
