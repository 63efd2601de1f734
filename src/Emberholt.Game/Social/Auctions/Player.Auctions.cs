/*
 * Carries auction requests from a player to IAuctionRules on the server, and the answers to the
 * buy and sell pages. A sale takes two requests: CmdCalculateTaxToSellToAuctionHouse leads to a
 * quote, which TargetShowWindowSellToAuctionHouse shows, and CmdAddItemToAuctionHouse follows when
 * the seller confirms. A request does nothing when there are no rules to take it, and an answer is
 * dropped when its page is not found in the scene.
 */
namespace Emberholt.Game.Players;

// The auction house's requests, which the game server decides, and its answers, which fill the windows.
public partial class Player
{
    [Command]
    public partial void CmdAuctionHouseItems();

    [Command]
    public partial void CmdCalculateTaxToSellToAuctionHouse(int index, uint price);

    [Command]
    public partial void CmdAddItemToAuctionHouse(int index, uint price);

    [Command]
    public partial void CmdBuyItemAuctionHouse(uint id);

    [OwnerCall]
    public partial void TargetCleanAuctionHouseItems();

    [OwnerCall]
    public partial void TargetAddAuctionHouseItems(ItemAuctionHouse[] itemsAuctionHouse);

    [OwnerCall]
    public partial void TargetShowWindowSellToAuctionHouse(int index, uint price, uint priceWithTax);

    private void OnCmdAuctionHouseItems() => GameServer.Rules<IAuctionRules>()?.SendListings(this);

    private void OnCmdCalculateTaxToSellToAuctionHouse(int index, uint price) =>
        GameServer.Rules<IAuctionRules>()?.Quote(this, index, price);

    private void OnCmdAddItemToAuctionHouse(int index, uint price) =>
        GameServer.Rules<IAuctionRules>()?.List(this, index, price);

    private void OnCmdBuyItemAuctionHouse(uint id) => GameServer.Rules<IAuctionRules>()?.Buy(this, id);

    /// <summary>
    /// Must come before the first batch of a new answer, because AddListings appends to what is
    /// there and would show old listings twice.
    /// </summary>
    private void OnTargetCleanAuctionHouseItems() => Scene.Current.Find<UIAuctionHouseBuy>()?.itemsAuctionHouse.Clear();

    private void OnTargetAddAuctionHouseItems(ItemAuctionHouse[] itemsAuctionHouse) =>
        Scene.Current.Find<UIAuctionHouseBuy>()?.AddListings(itemsAuctionHouse);

    private void OnTargetShowWindowSellToAuctionHouse(int index, uint price, uint priceWithTax) =>
        Scene.Current.Find<UIAuctionHouseSell>()?.AskToConfirm(index, price, priceWithTax);
}
