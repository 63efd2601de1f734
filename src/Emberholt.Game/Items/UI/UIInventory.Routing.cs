namespace Emberholt.Game.Items;

// Who receives a tap on a bag slot: the screen that this panel lies in, or else a popup.
public sealed partial class UIInventory
{
    /// <summary>The shop opens beside the bag's own window, and takes its taps for as long as it is open.</summary>
    public UINpcTrading? m_NpcTrading;
    public UIPlayerTrading? m_PlayerTrading;
    public UICrafting? m_NpcCrafting;
    public UIInventoryBank? m_InventoryBank;
    public UIAuctionHouseSell? m_UIAuctionHouseSell;

    private void RouteTap(int index)
    {
        if (Player.localPlayer is not { } player || !player.inventory.IsOccupied(index))
        {
            return;
        }

        var item = player.inventory[index].item;
        if (m_NpcTrading is { panel.Visible: true })
        {
            m_NpcTrading.ChooseToSell(index);
        }
        else if (m_PlayerTrading is not null)
        {
            player.CmdTradeOfferItemInvenotry(index);
        }
        else if (m_NpcCrafting is not null)
        {
            player.InventorySlotToCraftingIngredientSlot(index);
        }
        else if (m_InventoryBank is not null)
        {
            player.CmdInventoryToBank(index);
        }
        else if (m_UIAuctionHouseSell is not null)
        {
            if (AuctionHouseManager.CanList(player.inventory[index]))
            {
                ShowInventoryPopup(index);
                m_UIAuctionHouseSell.SetItemToSell(index);
            }
        }
        else if (item.data is LootBoxItem)
        {
            ShowLootBoxPopup(index);
        }
        else
        {
            ShowInventoryPopup(index);
        }
    }
}
