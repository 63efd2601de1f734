/*
 * The window lists the player's itemDelivery through the paging of PagedSlotsWindow, and a tap on
 * a slot opens one of two popups: one for an item, one for money. Collecting sends the delivery's
 * index to the server, so an open popup is only good while that index still means the same entry.
 * Refresh closes the popups when the list shrinks.
 */
namespace Emberholt.Game.Items;

/// <summary>The items and money that wait at the courier's, to be collected one by one.</summary>
public sealed class UIDelivery : PagedSlotsWindow
{
    /// <summary>
    /// The grid is 5 by 5, so a page holds 25 deliveries.
    /// </summary>
    private const int Side = 5;

    public required UIGoldPopup uiGoldPopup;
    public required UIInventoryPopup uiInventoryPop;
    public required Label hint;

    public static UIDelivery Build()
    {
        var panel = Ui.Window(
            "Deliveries",
            VillagerGreeting.Build(),
            Ui.Paragraph().Centered().Out(out var hint),
            ItemUi.SlotGrid(Side, Side, out var content),
            Ui.Pager(Side * Side).Out(out var pager));

        var window = new UIDelivery
        {
            panel = panel.Wide(292).OnLeft(),
            content = content,
            pager = pager,
            hint = hint,
            uiGoldPopup = UIGoldPopup.Build(),
            uiInventoryPop = UIInventoryPopup.Build("Collect"),
        };

        // Under the panel, the popups leave when it does.
        panel.Append(Ui.Surface(Band.Windows, window.uiGoldPopup.panel, window.uiInventoryPop.panel.At(Anchor.Center, 16)));
        return Ui.Surface(Band.Windows, window, panel);
    }

    public void ShowPopup(int p_Index)
    {
        if (Player.localPlayer is { } player)
        {
            // Closing both first means that the item popup and the money popup are not open
            // together.
            ClosePopups();
            uiInventoryPop.Show(player.itemDelivery[p_Index].itemSlot);
            uiInventoryPop.m_UseButton?.Clicked.SetListener(() => player.CmdDeliveryToInventory(p_Index));
        }
    }

    public void ShowGoldPopup(int p_Index)
    {
        if (Player.localPlayer is { } player)
        {
            ClosePopups();
            uiGoldPopup.SetGold(player.itemDelivery[p_Index].gold);
            uiGoldPopup.collectButton.Clicked.SetListener(() => player.CmdDeliveryToInventory(p_Index));
            uiGoldPopup.panel.Visible = true;
        }
    }

    protected override void OnOpened(Player player, Npc npc) => ClosePopups();

    protected override void Refresh(Player player, Npc npc)
    {
        // Collecting one delivery renumbers those after it.
        if (player.itemDelivery.Count < pager.ItemCount)
        {
            ClosePopups();
        }

        base.Refresh(player, npc);
        pager.Visible = pager.ItemCount > 0;
        hint.Text = pager.Visible ? "These came for you." : "Nothing for you today.";
    }

    protected override int CountSlots(Player player) => player.itemDelivery.Count;

    protected override void Fill(UIInventorySlot slot, Player player, int index)
    {
        var delivery = player.itemDelivery[index];
        // Money is drawn only when there is no item. A delivery with both shows its item, and
        // Inspect tests in the same order.
        if (delivery is { itemSlot.amount: <= 0, gold: > 0 })
        {
            slot.ShowMoney();
        }
        else
        {
            slot.Show(delivery.itemSlot);
        }

        slot.button.Clicked.SetListener((window: this, index), static tap => tap.window.Inspect(tap.index));
    }

    private void Inspect(int index)
    {
        // The list may have become shorter since the slot was bound. An index past its end gives a
        // default that matches neither case, so the tap does nothing.
        switch (Player.localPlayer?.itemDelivery.ElementAtOrDefault(index))
        {
            case { itemSlot.amount: > 0 }:
                ShowPopup(index);
                break;
            case { gold: > 0 }:
                ShowGoldPopup(index);
                break;
        }
    }

    private void ClosePopups()
    {
        uiGoldPopup.panel.Visible = false;
        uiInventoryPop.panel.Visible = false;
    }
}
