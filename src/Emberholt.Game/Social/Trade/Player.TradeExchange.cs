/*
 * Takes the accepts of both sides and swaps the offers on the second one. The first accept only
 * marks its side as Accepted. The second checks both offers and the room in both bags, prepares
 * the two new bags, checks the gold, and only then writes anything. Whether or not the swap
 * succeeds, the second accept ends the trade by clearing both names.
 */
namespace Emberholt.Game.Players;

// Accepting a trade, and the exchange itself: everything moves, or nothing does.
public partial class Player
{
    /// <summary>
    /// The slots of the own offer become free, so only the surplus needs room: 3 stacks for 1 need
    /// 2 free slots, and 1 for 3 needs none.
    /// </summary>
    public int InventorySlotsNeededForTrade() => NetSide.RequireServer() && target is Player partner
        ? Math.Max(partner.TradeOfferItemSlotAmount() - TradeOfferItemSlotAmount(), 0)
        : 0;

    [Command]
    public partial void CmdTradeOfferAccept();

    private void OnCmdTradeOfferAccept()
    {
        // The names matter: an ended trade keeps its state and offers until the next step, and must not run again.
        if (state != EntityState.Trading
            || tradeStatus != TradeStatus.Locked
            || target is not Player { tradeStatus: not TradeStatus.Free } partner
            || partner.name != tradeRequestFrom
            || partner.tradeRequestFrom != name)
        {
            return;
        }

        tradeStatus = TradeStatus.Accepted;
        // Free was ruled out above, so a partner who is not Locked has already accepted.
        if (partner.tradeStatus == TradeStatus.Locked)
        {
            Log.Info($"first accept by {name}");
            return;
        }

        Log.Info($"second accept by {name}");
        // An offer is only a list of bag indexes and an amount of gold, so the bag and purse
        // behind it are checked again now.
        if (!IsTradeOfferStillValid() || !partner.IsTradeOfferStillValid())
        {
            Log.Info("trade canceled (invalid offer)");
        }
        else if (HasRoomForTrade() && partner.HasRoomForTrade())
        {
            ExchangeOffersWith(partner);
        }

        tradeRequestFrom = partner.tradeRequestFrom = "";
    }

    private bool HasRoomForTrade() => InventorySlotsFree() >= InventorySlotsNeededForTrade();

    private void ExchangeOffersWith(Player partner)
    {
        // Both bags are worked out before either is written, since each is filled from the other
        // player's inventory.
        if (BagAfterTradeWith(partner) is not { } myBag || partner.BagAfterTradeWith(this) is not { } theirBag)
        {
            Log.Warning("item trade problem");
            return;
        }

        // Each purse is tested with its net change: for 20 given and 50 received, this side gets
        // 30 and the partner -30.
        if (!CanReceiveGold(partner.tradeOfferGold - tradeOfferGold)
            || !partner.CanReceiveGold(tradeOfferGold - partner.tradeOfferGold))
        {
            Log.Info("trade canceled (a purse would overflow)");
            return;
        }

        SettleTrade(myBag, partner.tradeOfferGold);
        partner.SettleTrade(theirBag, tradeOfferGold);
        GameServer.Rules<ITradeRules>()?.OnExchanged();
    }

    /// <summary>A copy of the bag without the own offer and with the partner's; none when that does not fit.</summary>
    private ItemSlot[]? BagAfterTradeWith(Player partner)
    {
        var bag = inventory.ToArray();
        // Emptying the own offer first lets the partner's stacks land there, so even a full bag
        // can swap one for one.
        foreach (var index in OfferedBagIndexes)
        {
            bag[index].amount = 0;
        }

        foreach (var index in partner.OfferedBagIndexes)
        {
            var free = Array.FindIndex(bag, slot => slot.amount == 0);
            if (free == -1)
            {
                return null;
            }

            // A stack takes a whole slot and is not merged with others.
            bag[free] = partner.inventory[index];
        }

        return bag;
    }

    private void SettleTrade(ItemSlot[] bag, long goldReceived)
    {
        for (var i = 0; i < bag.Length; i++)
        {
            inventory[i] = bag[i];
        }

        gold += goldReceived - tradeOfferGold;
    }
}
