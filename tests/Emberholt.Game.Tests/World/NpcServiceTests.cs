/*
 * Tests the services that villagers offer: trade, revival, PvP mode, dialogue and teleport. Ana
 * starts with 200 gold in the realm from VillageFixture, and Visit brings her to a villager before
 * a window or command is used. Tests of refused commands take a Snapshot of her server state, send
 * the commands and compare it with a second one. Other tests go through the windows, so they cover
 * buttons and amounts as well.
 */
namespace Emberholt.Game.Tests.World;

public sealed class NpcServiceTests : IDisposable
{
    private readonly TestRealm realm = VillageFixture.Create();
    private readonly TestClient ana;

    public NpcServiceTests()
    {
        ana = realm.Join("Ana");
        ana.DoOnServer(player => player.gold = 200);
    }

    private long Gold => ana.Read(player => player.gold);

    public void Dispose() => realm.Dispose();

    [Fact]
    public void The_shop_sells_a_full_stack_for_the_last_coin_and_buys_it_back_at_a_third()
    {
        var shop = ana.Window<UINpcTrading>();
        ana.Visit("Trader");
        ana.Click(UIInventorySlot.In(shop.content, 0).button);
        ana.Click("Max");
        // Max stops at 20 pebbles for 200 gold, so a pebble costs 10 and nothing is left over.
        Assert.Equal((20, 200L), (shop.m_Amout, shop.cost.Amount));
        ana.Click("Buy");
        Assert.Equal((20, 0L), (ana.Count("Pebble"), Gold));

        ana.Click(UIInventorySlot.In(shop.content, 0).button);
        Assert.False(shop.buyButton.Interactable);

        ana.Do(player => shop.ChooseToSell(player.GetInventoryIndexByName("Pebble")));
        ana.Click("Max");
        ana.Click("Sell");
        // Each pebble brings 3, a third of 10 rounded down, and 20 of them make 60. Rounding the
        // total instead would give 66.
        Assert.Equal((0, 60L), (ana.Count("Pebble"), Gold));

        ana.Place(TestRealm.Start);
        Assert.False(shop.panel.Visible);
    }

    [Fact]
    public void Bad_indexes_and_amounts_change_nothing()
    {
        var pebbles = ana.Give("Pebble", 5);
        var relic = ana.Give("Relic");
        ana.Visit("Giver");
        var before = Snapshot();

        ana.Do(player =>
        {
            // Each bad number is tried as an index and, beside a valid index, as an amount. The
            // extremes of int would expose a sum or product that overflows before it is checked.
            foreach (var bad in (int[])[int.MinValue, -1, 1000, int.MaxValue])
            {
                player.CmdNpcBuyItem(bad, 1);
                player.CmdNpcBuyItem(0, bad);
                player.CmdNpcSellItem(bad, 1);
                player.CmdNpcSellItem(pebbles, bad);
                player.CmdNpcReviveSummonable(bad);
                player.CmdAbandonQuest(bad);
                player.CmdCompleteQuest(bad);
            }

            player.CmdNpcBuyItem(1, 2);
            // Ana holds five pebbles, so selling six must sell none rather than the five she has.
            player.CmdNpcSellItem(pebbles, 6);
            player.CmdNpcSellItem(relic, 1);
            // This slot is empty, and pebbles in the next call are no companion; both indexes are
            // in range, so a range check alone would let them through.
            player.CmdNpcSellItem(player.FirstInventorySpace(), 0);
            player.CmdNpcReviveSummonable(pebbles);
            player.CmdNpcTeleportDungeon();
        });

        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_full_bag_keeps_its_gold()
    {
        // One Relic for each free slot leaves no room, and a purchase that cannot be stored must
        // not be paid for.
        ana.Give("Relic", ana.Read(player => player.InventorySlotsFree()));
        ana.Visit("Trader");
        ana.Do(player => player.CmdNpcBuyItem(0, 1));
        Assert.Equal(200, Gold);
    }

    [Fact]
    public void A_sale_that_would_pass_the_largest_balance_is_refused_whole()
    {
        var pebbles = ana.Give("Pebble", 5);
        // The balance is 5 below the maximum. Two pebbles would bring 6 and overflow, so neither
        // is sold; one brings 3, which fits and leaves the balance 2 below.
        ana.DoOnServer(player => player.gold = long.MaxValue - 5);
        ana.Visit("Trader");

        ana.Do(player => player.CmdNpcSellItem(pebbles, 2));
        Assert.Equal((long.MaxValue - 5, 5), (Gold, ana.Count("Pebble")));
        ana.Do(player => player.CmdNpcSellItem(pebbles, 1));
        Assert.Equal((long.MaxValue - 2, 4), (Gold, ana.Count("Pebble")));
    }

    [Theory]
    [InlineData("out of reach")]
    [InlineData("stunned")]
    [InlineData("dead villager")]
    [InlineData("no target")]
    public void Every_command_is_refused_at_the_gate(string fault)
    {
        // Pebbles, a fallen companion and a quest give the commands below something real to act
        // on, so that they are not refused merely for want of it.
        var pebbles = ana.Give("Pebble", 5);
        var whistle = GiveFallenCompanion();
        ana.GiveQuest("Errand");
        ana.Visit("Giver");
        // The fault comes after the visit, so a villager was properly targeted before it was
        // spoiled. The last arm serves "no target".
        ana.DoOnServer(fault switch
        {
            "out of reach" => player => player.Teleport(player.Position - new Vector2(0, player.interactionRange + 1)),
            "stunned" => player => player.stunTimeEnd = NetTime.Now + 60,
            "dead villager" => player => player.target!.health = 0,
            _ => player => player.target = null,
        });
        // Taken after the fault, because moving Ana out of reach changes the position that the
        // snapshot holds.
        var before = Snapshot();

        ana.Do(player =>
        {
            player.CmdAcceptQuest(2);
            player.CmdCompleteQuest(0);
            player.CmdAbandonQuest(0);
            player.CmdNpcBuyItem(0, 1);
            player.CmdNpcSellItem(pebbles, 1);
            player.CmdNpcReviveSummonable(whistle);
            player.CmdOpenPvp(true);
            player.CmdNpcTeleport();
        });

        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void Only_a_healer_revives_and_only_the_fallen()
    {
        var whistle = GiveFallenCompanion();
        ana.Visit("Trader");
        ana.Do(player => player.CmdNpcReviveSummonable(whistle));
        Assert.Equal(200, Gold);

        ana.Visit("Healer");
        ana.Click<UINpcRevive>(window => UIInventorySlot.In(window.companions, 0).button);
        ana.Click<UINpcRevive>(window => window.reviveButton);
        // The companion is already alive, so this second request must cost nothing: 200 less a
        // single fee of 25 leaves 175.
        ana.Do(player => player.CmdNpcReviveSummonable(whistle));

        Assert.Equal((175L, 77), (Gold, ana.Read(player => player.inventory[whistle].item.summonedHealth)));
    }

    [Fact]
    public void Pvp_mode_is_switched_at_a_duellist_only()
    {
        ana.Visit("Healer");
        ana.Do(player => player.CmdOpenPvp(true));
        Assert.False(ana.Read(player => player.IsPvpOn()));

        ana.Visit("Duellist");
        ana.Click("Switch on");
        Assert.True(ana.Read(player => player.IsPvpOn()));
        ana.Click("Switch off");
        Assert.False(ana.Read(player => player.IsPvpOn()));
    }

    [Fact]
    public void The_dialogue_leads_to_the_services_behind_the_quests()
    {
        ana.Visit("Giver");
        ana.Click("Talk");
        Assert.True(ana.Shows("Well met."));
        ana.Click("Trade");
        Assert.True(ana.Window<UINpcTrading>().panel.Visible);

        ana.Click("Talk");
        ana.Click("Teleport: far");
        Assert.Equal(VillageFixture.Far, ana.Player.Position);
        // Travelling away also drops the villager as target, so Ana holds no link to someone far
        // behind her.
        Assert.Null(ana.Read(player => player.target));
    }

    private int GiveFallenCompanion()
    {
        var index = ana.Give("Whistle");
        // The whole slot is replaced by one holding a changed copy of the item; health 0 is what
        // marks the companion as fallen.
        ana.DoOnServer(player => player.inventory[index] = new(player.inventory[index].item with { summonedHealth = 0 }));
        return index;
    }

    /// <summary>
    /// Reads the server's state, not the client's copy, and joins it into one string, so that a
    /// single comparison covers gold, place, PvP mode, quests, and the amount and companion health
    /// in every slot.
    /// </summary>
    private string Snapshot() => ana.ReadOnServer(player =>
        $"{player.gold} {player.Position} {player.IsPvpOn()} {string.Join(' ', player.quests)} "
        + string.Join(' ', player.inventory.Select(slot => (slot.amount, slot.item.summonedHealth))));
}
