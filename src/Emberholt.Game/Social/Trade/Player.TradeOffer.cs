/*
 * Keeps one player's offer: gold as an amount, and items as bag indexes in a fixed number of
 * places. Edits go through only during a trade and while the status is Free; locking ends them.
 * The exchange reads the offer through OfferedBagIndexes and asks IsTradeOfferStillValid before it
 * moves anything. WithdrawTradeOffer brings it all back to the empty state.
 */
namespace Emberholt.Game.Players;

// What a player puts up in a trade. Offered items stay in the bag until the exchange.
public partial class Player
{
    /// <summary>An empty place in <see cref="tradeOfferItems"/>.</summary>
    public const int NothingOffered = -1;

    /// <summary>The bag indexes on offer. The game server decides how many places there are.</summary>
    [ReplicatedCollection(6)]
    public readonly SyncListInt tradeOfferItems = [];

    [Replicated(Bit = 26)]
    public partial TradeStatus tradeStatus { get; set; }

    [Replicated(Bit = 27)]
    public partial long tradeOfferGold { get; set; }

    private bool CanEditTradeOffer => state == EntityState.Trading && tradeStatus == TradeStatus.Free;

    private IEnumerable<int> OfferedBagIndexes => tradeOfferItems.Where(index => index != NothingOffered);

    public bool IsInventorySlotTradable(int index) => BagSlot(index) is { amount: > 0, item: { linked: 0, tradable: true } };

    /// <summary>
    /// An offer without items passes the item test, because All holds for an empty sequence; the
    /// gold must still be covered.
    /// </summary>
    public bool IsTradeOfferStillValid() =>
        NetSide.RequireServer() && gold >= tradeOfferGold && OfferedBagIndexes.All(IsInventorySlotTradable);

    public int TradeOfferItemSlotAmount() => NetSide.RequireServer() ? OfferedBagIndexes.Count() : 0;

    [Command]
    public partial void CmdTradeOfferGold(long amount);

    [Command]
    public partial void CmdTradeOfferItem(int inventoryIndex, int offerIndex);

    /// <summary>Offers a bag slot in the last empty place.</summary>
    [Command]
    public partial void CmdTradeOfferItemInvenotry(int inventoryIndex);

    [Command]
    public partial void CmdUntradeItem(int offerIndex);

    [Command]
    public partial void CmdTradeOfferItemClear(int offerIndex);

    [Command]
    public partial void CmdTradeOfferLock();

    private void OnCmdTradeOfferGold(long amount)
    {
        // An amount below 0 or above the purse is ignored rather than cut to fit, and the earlier
        // offer stands. The gold is only noted here and leaves the purse in SettleTrade.
        if (CanEditTradeOffer && amount >= 0 && amount <= gold)
        {
            tradeOfferGold = amount;
        }
    }

    private void OnCmdTradeOfferItem(int inventoryIndex, int offerIndex)
    {
        // A bag slot may be offered only once; listed twice, it would be copied twice into the
        // partner's bag. Offering into a place that is already taken replaces what was there.
        if (CanEditTradeOfferAt(offerIndex)
            && !tradeOfferItems.Contains(inventoryIndex)
            && IsInventorySlotTradable(inventoryIndex)
            && inventory[inventoryIndex].item.summoned is null)
        {
            tradeOfferItems[offerIndex] = inventoryIndex;
        }
    }

    /// <summary>
    /// With places 4, -1, -1 the stack goes to place 2. If none is empty, LastIndexOf gives -1,
    /// which CanEditTradeOfferAt turns down.
    /// </summary>
    private void OnCmdTradeOfferItemInvenotry(int inventoryIndex) =>
        OnCmdTradeOfferItem(inventoryIndex, tradeOfferItems.ToList().LastIndexOf(NothingOffered));

    private void OnCmdUntradeItem(int offerIndex)
    {
        if (CanEditTradeOfferAt(offerIndex))
        {
            tradeOfferItems[offerIndex] = NothingOffered;
        }
    }

    private void OnCmdTradeOfferItemClear(int offerIndex) => OnCmdUntradeItem(offerIndex);

    private void OnCmdTradeOfferLock()
    {
        // An offer may be locked with nothing in it, so one side can give without getting anything
        // back.
        if (state == EntityState.Trading)
        {
            tradeStatus = TradeStatus.Locked;
        }
    }

    private bool CanEditTradeOfferAt(int offerIndex) =>
        CanEditTradeOffer && offerIndex >= 0 && offerIndex < tradeOfferItems.Count;

    private void WithdrawTradeOffer()
    {
        tradeOfferGold = 0;
        tradeStatus = TradeStatus.Free;
        // The places are overwritten one by one and not removed, because the length of the list is
        // the number of places.
        for (var i = 0; i < tradeOfferItems.Count; i++)
        {
            tradeOfferItems[i] = NothingOffered;
        }
    }
}
