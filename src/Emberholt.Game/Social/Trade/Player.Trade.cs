namespace Emberholt.Game.Players;

// Trading with another player.
public partial class Player
{
    /// <summary>The bag indexes on offer; -1 is an empty place.</summary>
    [ReplicatedCollection(6)]
    public readonly SyncListInt tradeOfferItems = [];

    /// <summary>Whose request is pending, or with whom the trade runs.</summary>
    [Replicated(Bit = 25)]
    public partial string tradeRequestFrom { get; set; } = "";

    [Replicated(Bit = 26)]
    public partial TradeStatus tradeStatus { get; set; }

    [Replicated(Bit = 27)]
    public partial long tradeOfferGold { get; set; }

    public bool CanStartTrade() => health > 0 && state != EntityState.Trading && !InCombatTimer;

    public bool CanStartTradeWith(Entity? entity) =>
        entity is Player other && other != this && CanStartTrade() && other.CanStartTrade()
        && Utils.ClosestDistance(collider, other.collider) <= interactionRange;

    [Command]
    public partial void CmdTradeRequestSend(string otherName);

    [Command]
    public partial void CmdTradeOfferItem(int inventoryIndex, int offerIndex);

    [Command]
    public partial void CmdTradeOfferItemInvenotry(int inventoryIndex);

    [Command]
    public partial void CmdTradeOfferItemClear(int offerIndex);

    private void OnCmdTradeRequestSend(string otherName)
    {
        // PENDING
    }

    private void OnCmdTradeOfferItem(int inventoryIndex, int offerIndex)
    {
        // PENDING
    }

    private void OnCmdTradeOfferItemInvenotry(int inventoryIndex)
    {
        // PENDING
    }

    private void OnCmdTradeOfferItemClear(int offerIndex)
    {
        // PENDING
    }
}
