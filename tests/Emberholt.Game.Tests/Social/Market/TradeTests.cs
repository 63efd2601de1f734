/*
 * Covers trading between two players, from the request through offers, locks and acceptances to
 * the exchange or its end. Each side offers up to six bag slots and some gold, locks the offer,
 * and can accept once both have locked; the second acceptance triggers the exchange. Offers refer
 * to bag indexes while the goods stay in the bag, so a locked stack must not change and the
 * exchange has to check everything again. StartTrade opens a trade, Offer fills and locks one
 * side, and AssertNoTrade checks that nothing of it remains.
 */
namespace Emberholt.Game.Tests.Social;

public sealed class TradeTests : MarketTest
{
    [Fact]
    public void Two_players_trade_by_clicks()
    {
        Pack(ana, "1 Oath, 5 Pebble, 2 Acorn");
        Pack(bob, "-, 1 Cap");
        var (hers, his) = (ana.Window<UIPlayerTrading>(), bob.Window<UIPlayerTrading>());
        ana.Target(bob.Player);
        ana.Click<UITarget>(w => w.tradeButton);
        bob.Click<UIPlayerTradeRequest>(w => w.acceptButton);
        Assert.False(bob.Window<UIPlayerTradeRequest>().panel.Visible);
        var cy = realm.Join("Cy");
        // Ana is already trading, so a third player's request must neither replace Bob's name nor
        // open a window for Cy.
        cy.Do(p => p.CmdTradeRequestSend("Ana"));
        Assert.Equal(("Bob", false), (ana.Player.tradeRequestFrom, cy.Window<UIPlayerTrading>().panel.Visible));

        // Offers fill from the last place down: the Acorns go to place 5 and the Pebbles to place
        // 4. Clicking place 5 then takes the Acorns back, so only the Pebbles change hands.
        ana.Click(SlotIn(hers.bag.content, 2));
        ana.Click(SlotIn(hers.bag.content, 1));
        ana.Click(SlotIn(hers.myOffer.content, 5));
        bob.Click(SlotIn(his.bag.content, 1));
        bob.Click(his.myGold.m_SylverMore);
        ana.Click(SlotIn(hers.otherOffer.content, 5));
        Assert.Contains("Cap", hers.m_InventoryPop.m_ToolTip.Text);
        Assert.Equal(100, hers.otherGold.Amount);
        ana.AssertLayout();

        // Closes the item popup and not the trade, which carries on below.
        ana.Press(Key.Escape);
        ana.Click(hers.lockButton);
        // Ana's lock freezes her gold, but she cannot accept before Bob has locked as well.
        Assert.False(hers.acceptButton.Interactable || hers.myGold.Interactable);
        bob.Click(his.lockButton);
        bob.Click(his.acceptButton);
        ana.Click(hers.acceptButton);

        // The Cap lands in slot 1, which the Pebbles left empty.
        Assert.Equal(("1 Oath, 1 Cap, 2 Acorn", Purse + 100), Holdings(ana));
        Assert.Equal(("5 Pebble", Purse - 100), Holdings(bob));
        // The new balance is in the store although the test asked for no checkpoint, so the
        // exchange itself has to save it.
        Assert.Equal(Purse - 100, realm.Store.Read(sql => CharacterTable.Find(sql, "Bob"))!.Gold);
        Assert.False(hers.panel.Visible || his.panel.Visible);
        AssertNoTrade(ana, bob);
    }

    [Theory]
    [InlineData("ignoring", null)]
    [InlineData("staff", null)]
    [InlineData("far", null)]
    [InlineData("duelling", "Can't trade with player in pvp")]
    [InlineData("fighting", "Can't trade with player in combat")]
    public void Some_players_cannot_be_asked(string bobIs, string? toast)
    {
        // Each case makes Bob unavailable in one way. A null toast means that the request is
        // refused without telling Ana.
        bob.DoOnServer(bobIs switch
        {
            "ignoring" => p => p.friendList.Add(new Friend { name = "Ana", ignored = true }),
            "staff" => p => p.m_AdminLevel = 2,
            "far" => p => p.Teleport(p.Position + new Vector2(9, 0)),
            "duelling" => p => p.inOpenPvpZone = true,
            _ => p => p.lastCombatTime = NetTime.Now,
        });

        // Bob's acceptance is sent too, so a request that slipped through would become a trade and
        // fail the check below.
        StartTrade();

        AssertNoTrade(ana, bob);
        Assert.Equal(toast, ana.Toasts.LastOrDefault());
    }

    [Fact]
    public void A_later_request_replaces_an_earlier_one_and_a_decline_is_reported()
    {
        var cy = realm.Join("Cy");
        ana.Do(p => p.CmdTradeRequestSend("Bob"));
        // Bob holds one request at a time. Cy's replaces Ana's, so the decline is reported to Cy.
        cy.Do(p => p.CmdTradeRequestSend("Bob"));
        bob.Click<UIPlayerTradeRequest>(w => w.declineButton);

        Assert.Equal(["Bob refuse your trade request"], cy.Toasts);
        AssertNoTrade(ana, bob, cy);
    }

    [Fact]
    public void An_offer_holds_only_what_can_be_given_and_freezes_when_locked()
    {
        Pack(ana, "1 Pebble, 1 Oath, 1 Cap*, -, 1 Horse, 1 Acorn, 1 Keepsake");
        // Marks the horse in slot 4 as summoned, which must keep it from being offered.
        ana.DoOnServer(p => p.inventory[4] = new ItemSlot(p.inventory[4].item with { summoned = p.Object }));
        StartTrade();

        ana.Do(p =>
        {
            p.CmdTradeOfferItem(0, 0);
            // Refused in turn: slot 0, which is offered already, the Oath, the starred Cap, an
            // empty slot, the summoned horse and two indexes outside the bag. Only the Acorn in
            // slot 5 is taken, and it goes to the last free place.
            Array.ForEach([0, 1, 2, 3, 4, -1, 99, 5], p.CmdTradeOfferItemInvenotry);
            Array.ForEach([-1, 6], place => p.CmdTradeOfferItem(6, place));
            // The whole purse may be offered. One bronze more and a negative sum are refused, and
            // the earlier offer stands.
            Array.ForEach([Purse, Purse + 1, -1], p.CmdTradeOfferGold);
            p.CmdTradeOfferLock();
            // Bob has not locked, so this acceptance has no effect and Ana stays Locked. The
            // changes after it meet a frozen offer.
            p.CmdTradeOfferAccept();
            p.CmdTradeOfferItem(6, 1);
            p.CmdTradeOfferItemClear(0);
            p.CmdTradeOfferGold(1);
        });

        Assert.Equal([0, -1, -1, -1, -1, 5], ana.Player.tradeOfferItems);
        Assert.Equal((Purse, TradeStatus.Locked), (ana.Player.tradeOfferGold, ana.Player.tradeStatus));
    }

    [Fact]
    public void A_locked_stack_cannot_be_thinned_out()
    {
        Pack(ana, $"3 {ItemNames.PetRename}");
        // A pet to rename, so that the rename below would have something to use a stack item on.
        ana.DoOnServer(p =>
            p.inventoryPet[0] = new ItemSlot(StackText.Stack("1 Pet rat").item with { summonedName = "Pip" }));
        StartTrade();

        // Renaming, splitting and dropping would each shrink the stack in slot 0 after Bob has
        // seen it locked, so all three must be refused.
        ana.Do(p =>
        {
            Offer(p, 0, 0);
            p.CmdRenamePet(0, "Squeak");
            p.CmdInventorySplit(0, 1, 2);
            p.CmdDropItemFromInventory(0);
        });

        Assert.Equal($"3 {ItemNames.PetRename}", Holdings(ana).Bag);
    }

    [Fact]
    public void A_minus_button_always_lowers_the_offer()
    {
        StartTrade();
        var gold = ana.Window<UIPlayerTrading>().myGold;
        // Bronze is lowered at zero first, which must stay zero. The fourth gold would pass the
        // purse of 30000 and is held there, and the last press takes one off again.
        Button[] presses = [gold.m_BronzeLess, .. Enumerable.Repeat(gold.m_GoldMore, 4), gold.m_GoldLess];

        var offers = presses.Select(button =>
        {
            ana.Click(button);
            return ana.Player.tradeOfferGold;
        });

        // Select is lazy, so the clicks happen here, one after another, as ToList walks the
        // buttons.
        Assert.Equal([0, 10000, 20000, 30000, 30000, 20000], offers.ToList());
    }

    /// <summary>
    /// Bob gives one stack and receives three. From 28 stacks that makes 30, just filling the bag;
    /// from 29 it would make 31. In the third case he can no longer pay the 50 he offered.
    /// </summary>
    [Theory]
    [InlineData(28, Purse, true)]
    [InlineData(29, Purse, false)]
    [InlineData(28, 49, false)]
    public void The_exchange_is_all_or_nothing(int bobsStacks, long bobsGoldAtTheEnd, bool happens)
    {
        Pack(ana, Times(30, "1 Pebble"));
        Pack(bob, Times(bobsStacks, "1 Acorn"));
        StartTrade();
        ana.Do(p => Offer(p, 0, 0, 1, 2));
        bob.Do(p => Offer(p, 50, 0));
        // Set after the lock, since an offer above the purse would be refused at once and the
        // exchange would not be put to the test.
        bob.DoOnServer(p => p.gold = bobsGoldAtTheEnd);

        ana.Do(p => p.CmdTradeOfferAccept());
        bob.Do(p => p.CmdTradeOfferAccept());

        Assert.Equal(
            happens ? (1, 3, Purse + 50) : (0, 0, Purse),
            (ana.Count("Acorn"), bob.Count("Pebble"), ana.Player.gold));
        AssertNoTrade(ana, bob);
    }

    /// <summary>
    /// Ana receives 50. The first balance then reaches exactly long.MaxValue, and the second would
    /// pass it by one.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue - 50, true)]
    [InlineData(long.MaxValue - 49, false)]
    public void No_purse_is_filled_past_the_largest_balance(long anasGold, bool happens)
    {
        Pack(ana, "1 Pebble");
        ana.DoOnServer(p => p.gold = anasGold);
        StartTrade();
        ana.Do(p => Offer(p, 0, 0));
        bob.Do(p => Offer(p, 50));

        ana.Do(p => p.CmdTradeOfferAccept());
        bob.Do(p => p.CmdTradeOfferAccept());

        Assert.Equal(
            happens ? (long.MaxValue, Purse - 50, 1) : (anasGold, Purse, 0),
            (ana.Player.gold, bob.Player.gold, bob.Count("Pebble")));
        AssertNoTrade(ana, bob);
    }

    [Fact]
    public void Accepting_again_in_the_same_frame_does_not_repeat_the_exchange()
    {
        StartTrade();
        ana.Do(p => Offer(p, 100));
        bob.Do(p => Offer(p, 0));
        ana.Do(p => p.CmdTradeOfferAccept());

        // The first acceptance completes the exchange. If the trade lingered, the repeated lock
        // and acceptance could move the 100 a second time.
        bob.Do(p =>
        {
            p.CmdTradeOfferAccept();
            p.CmdTradeOfferLock();
            p.CmdTradeOfferAccept();
        });

        Assert.Equal(Purse + 100, bob.Player.gold);
    }

    [Fact]
    public void An_acceptance_that_meets_a_cancel_in_the_same_frame_moves_nothing()
    {
        Pack(ana, "5 Pebble");
        StartTrade();
        ana.Do(p => Offer(p, 100, 0));
        bob.Do(p => Offer(p, 0));
        ana.Do(p => p.CmdTradeOfferAccept());

        // Bob still targets Ana, but she no longer names him.
        ana.Do(() => Player.localPlayer!.CmdTradeCancel());
        bob.Do(() => Player.localPlayer!.CmdTradeOfferAccept());
        // Settles only now, so the cancel and the acceptance are both on their way before the
        // server has answered either.
        realm.Settle();

        Assert.Equal(("5 Pebble", Purse), Holdings(ana));
        Assert.Equal(("", Purse), Holdings(bob));
        AssertNoTrade(ana, bob);
    }

    [Theory]
    [InlineData("closes")]
    [InlineData("declines")]
    [InlineData("leaves")]
    [InlineData("dies")]
    [InlineData("warps")]
    public void A_trade_ends_for_both(string bobDoes)
    {
        Pack(ana, "5 Pebble");
        StartTrade();
        ana.Do(p => Offer(p, 100, 0));
        // Confirms that a trade was under way, or its absence at the end would prove nothing.
        Assert.Equal(EntityState.Trading, ana.Player.state);

        Action deed = bobDoes switch
        {
            "closes" => () => bob.Press(Key.Escape),
            "declines" => () => bob.Do(p => p.CmdTradeRequestDecline()),
            "leaves" => bob.Leave,
            "dies" => () => bob.DoOnServer(p => p.health = 0),
            _ => () => bob.Place(TestRealm.Start + new Vector2(20, 0)),
        };
        deed();
        realm.Settle();

        // A client that has left has no player to inspect, so only Ana is checked then.
        AssertNoTrade(bobDoes == "leaves" ? [ana] : [ana, bob]);
        Assert.Equal(("5 Pebble", Purse), Holdings(ana));
    }

    [Fact]
    public void Locking_again_takes_back_an_acceptance()
    {
        StartTrade();
        ana.Do(p => Offer(p, 100));
        bob.Do(p => Offer(p, 0));
        ana.Do(p => p.CmdTradeOfferAccept());

        // Locking again moves Ana from Accepted back to Locked. Bob's acceptance is then the only
        // one, so no gold moves.
        ana.Do(p => p.CmdTradeOfferLock());
        bob.Do(p => p.CmdTradeOfferAccept());

        Assert.Equal((TradeStatus.Locked, TradeStatus.Accepted), (ana.Player.tradeStatus, bob.Player.tradeStatus));
        Assert.Equal(Purse, bob.Player.gold);
    }

    /// <summary>
    /// The lock comes last because a locked offer takes no more changes. Offer(p, 50, 0) offers 50
    /// bronze and the stack in slot 0.
    /// </summary>
    private static void Offer(Player player, long gold, params int[] bagIndexes)
    {
        Array.ForEach(bagIndexes, player.CmdTradeOfferItemInvenotry);
        player.CmdTradeOfferGold(gold);
        player.CmdTradeOfferLock();
    }

    /// <summary>
    /// Every field of the trade has to be reset, not just the state, or leftovers could enter the
    /// next trade.
    /// </summary>
    private static void AssertNoTrade(params TestClient[] clients) => Assert.All(clients.Select(c => c.Player), p =>
    {
        Assert.NotEqual(EntityState.Trading, p.state);
        Assert.Equal(("", TradeStatus.Free, 0), (p.tradeRequestFrom, p.tradeStatus, p.tradeOfferGold));
        Assert.All(p.tradeOfferItems, index => Assert.Equal(Player.NothingOffered, index));
    });
}
