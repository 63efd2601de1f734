/*
 * Runs the shop as a choice that is redrawn on every frame. ChooseToBuy and ChooseToSell set one
 * index and clear the other, and the amount buttons change m_Amout freely. Refresh then clamps the
 * amount and shows a purchase, a sale or the empty hint, all through ShowDeal. Buy and Sell send
 * the choice to the server, which checks it again, and drop it.
 */
namespace Emberholt.Game.World;

/// <summary>An NPC's shop: buys one of its wares, or sells from the bag beside it.</summary>
public sealed partial class UINpcTrading : NpcWindow
{
    private const int None = -1;

    /// <summary>More than any stack holds; the next frame clamps it.</summary>
    private const int AsManyAsPossible = 512;

    private static readonly PeerLocal<UINpcTrading?> First = new();

    /// <summary>A fixed set of slots for the wares.</summary>
    public required Widget content;
    public required UIInventoryPopup m_SlotBuySell;
    public required Widget nothingChosen;
    public required MoneyDisplay cost;
    public required Label amountText;
    public required Button buyButton;
    public required Button sellButton;

    /// <summary>The chosen ware, or -1.</summary>
    public int buyIndex = None;

    /// <summary>The chosen bag slot, or -1.</summary>
    public int sellIndex = None;
    /// <summary>
    /// Has no bounds between frames. With a maxStack of 20, Max sets 512 and the next refresh makes
    /// it 20; Less at 1 gives 0, which becomes 1 again. It is 0 while nothing is chosen.
    /// </summary>
    public int m_Amout;

    /// <summary>
    /// The deal last passed to ShowDeal, kept so that the popup is filled again only when the item
    /// or amount changes.
    /// </summary>
    private ItemSlot described;

    /// <summary>Made once for each choice, since making a companion's item rolls its values.</summary>
    private Item? sample;

    public static UINpcTrading? singleton => First.Value.OrNone();

    public void InitAmount() => m_Amout = 1;

    public void ButtonMore() => m_Amout++;

    public void ButtonLess() => m_Amout--;

    public void ButtonMax() => m_Amout = AsManyAsPossible;

    public void UpdateGoldWithAmount(long amount) => cost.Amount = amount;

    public void ChooseToBuy(int wareIndex)
    {
        (buyIndex, sellIndex) = (wareIndex, None);
        // Without this, the popup would go on showing the item made for the previous ware.
        sample = null;
        InitAmount();
    }

    public void ChooseToSell(int bagIndex)
    {
        (buyIndex, sellIndex) = (None, bagIndex);
        InitAmount();
    }

    protected override void OnCreate() => First.Value = singleton ?? this;

    protected override void OnOpened(Player player, Npc npc)
    {
        panel.Title.Text = npc.name;
        (buyIndex, sellIndex) = (None, None);
        // Clears all slots, since Refresh touches only those with a ware. Going from an NPC with
        // 10 wares to one with 4, slots 4 to 9 would otherwise keep the old wares.
        for (var i = 0; i < content.Object.Children.Count; i++)
        {
            var slot = UIInventorySlot.In(content, i);
            slot.Clear();
            if (i < npc.saleItems.Length)
            {
                slot.button.Clicked.SetListener((shop: this, i), static s => s.shop.ChooseToBuy(s.i));
            }
        }
    }

    protected override void Refresh(Player player, Npc npc)
    {
        for (var i = 0; i < Math.Min(npc.saleItems.Length, content.Object.Children.Count); i++)
        {
            var slot = UIInventorySlot.In(content, i);
            slot.Show(npc.saleItems[i]);
            slot.button.Chosen = i == buyIndex;
        }

        // A choice that no longer leads to a ware or a filled bag slot, such as a stack just sold
        // out, falls through to the empty state.
        if (sellIndex == None && npc.SaleItemAt(buyIndex) is { } ware)
        {
            ShowPurchase(player, ware);
        }
        else if (buyIndex == None && player.BagSlot(sellIndex) is { amount: > 0 } stack)
        {
            ShowSale(stack);
        }
        else
        {
            m_Amout = 0;
            ShowDeal(default, unitPrice: 0, buyButton);
            buyButton.Interactable = false;
        }
    }

    private void ShowPurchase(Player player, ScriptableItem ware)
    {
        // The inner Max keeps the upper bound at 1 or more, as Math.Clamp throws when the bounds
        // are reversed.
        m_Amout = Math.Clamp(m_Amout, 1, Math.Max(1, ware.maxStack));
        var item = sample ??= new Item(ware);
        ShowDeal(item, ware.buyPrice, buyButton);
        // Must follow ShowDeal, which sets cost.Amount to the total for the clamped amount.
        buyButton.Interactable = player.gold >= cost.Amount && player.InventoryCanAdd(item, m_Amout);
    }

    private void ShowSale(ItemSlot stack)
    {
        // Refresh passes only stacks with an amount above 0, so the bounds are in order.
        m_Amout = Math.Clamp(m_Amout, 1, stack.amount);
        ShowDeal(stack.item, stack.item.sellPrice, sellButton);
        sellButton.Interactable = Player.CanSellToNpc(stack);
    }

    private void ShowDeal(Item item, long unitPrice, Button action)
    {
        var deal = new ItemSlot(item, m_Amout);
        if (m_Amout > 0 && !deal.Equals(described))
        {
            m_SlotBuySell.Show(deal);
        }

        // Remembered even when empty, so choosing the same ware again after a cleared choice
        // counts as a change and fills the popup.
        described = deal;
        m_SlotBuySell.Object.Active = m_Amout > 0;
        nothingChosen.Visible = m_Amout == 0;
        amountText.Set(m_Amout);
        UpdateGoldWithAmount(unitPrice * m_Amout);
        buyButton.Visible = action == buyButton;
        sellButton.Visible = action == sellButton;
    }

    private void Buy()
    {
        Player.localPlayer?.CmdNpcBuyItem(buyIndex, m_Amout);
        // Dropped after sending, so the next refresh shows the empty state and another purchase
        // needs a new choice.
        buyIndex = None;
    }

    private void Sell()
    {
        Player.localPlayer?.CmdNpcSellItem(sellIndex, m_Amout);
        sellIndex = None;
    }
}
