/*
 * Opens the popup for a tapped bag slot, binds its buttons to that slot's index, and closes it
 * once the slot holds something else. Both Show methods go through Inspect, which closes what is
 * open, checks the slot and records it in inspected. The bag's late frame then calls
 * ClosePopupsOfMovedItem, which compares that record with the inventory. The button actions keep
 * the index they were bound with, so they fit only while the record still matches.
 */
namespace Emberholt.Game.Items;

// What the buttons of the bag's popups do.
public sealed partial class UIInventory
{
    /// <summary>The slot that the popups speak of, and what lay in it when they opened.</summary>
    private (int Index, Item Item)? inspected;

    /// <summary>
    /// Build places each of these beside the bag window and ClosePopups hides them, so a new popup
    /// has to be listed here to get both.
    /// </summary>
    private Widget[] Popups => [m_InventoryPop.panel, m_LootBoxPop.panel, m_InventorySplit.panel];

    public void ShowInventoryPopup(int p_Index)
    {
        if (Inspect(p_Index) is not { } player)
        {
            return;
        }

        var stack = player.inventory[p_Index];
        var item = stack.item;
        var popup = m_InventoryPop;
        popup.Show(stack);
        popup.m_UseButton?.Caption.Text = item.data is EquipmentItem ? "Equip" : "Use";
        Offer(popup.m_UseButton, item.data is UsableItem, () => player.TryUseInventoryItem(p_Index));
        Offer(popup.m_DeleteButton, item.destroyable, () => player.CmdDropItemFromInventory(p_Index));
        Offer(popup.trashButton, item.destroyable, () => player.CmdSwapInventoryTrash(p_Index));
        // The split window acts on the same slot, so the record made for this popup also closes
        // that window when the item moves.
        Offer(popup.splitButton, stack.amount > 1, () => m_InventorySplit.Show(p_Index));
        Offer(
            popup.unbindButton,
            item.linked == 1 && player.GetInventoryIndexByName(ItemNames.Unbind) != -1,
            () => Confirm("unbind this item", () => player.CmdUnbindItem(p_Index)));
        Offer(
            popup.equipMountButton,
            item.data is MountItem,
            () => Confirm("equip this mount", () => ChooseMount(player, item.name)));
    }

    public void ShowLootBoxPopup(int p_Index)
    {
        if (Inspect(p_Index) is not { } player)
        {
            return;
        }

        var stack = player.inventory[p_Index];
        m_LootBoxPop.Show(stack);
        m_LootBoxPop.m_UseButton.Clicked.SetListener(() => player.TryUseInventoryItem(p_Index));
        Offer(m_LootBoxPop.m_DeleteButton, stack.item.destroyable, () => player.CmdDropItemFromInventory(p_Index));
    }

    private static void Offer(Button? button, bool applies, Action action)
    {
        button?.Visible = applies;
        button?.Clicked.SetListener(action);
    }

    private static void Confirm(string deed, Action action) =>
        UIConfirmation.singleton?.Show("Do you really want \nto " + deed, action);

    private static void ChooseMount(Player player, string mountName)
    {
        Preferences.Current.SetString(UIMountShortcut.PreferenceKey(player), mountName);
        Scene.Current.Find<UIMountShortcut>()?.UpdateMountName(mountName);
    }

    /// <summary>Turns to a slot. Gives the local player, or none when there is nothing to show.</summary>
    private Player? Inspect(int index)
    {
        // Closing comes first because it clears the record that is set below, and so that an empty
        // slot also hides the old popup.
        ClosePopups();
        if (Player.localPlayer is not { } player || !player.inventory.IsOccupied(index))
        {
            return null;
        }

        inspected = (index, player.inventory[index].item);
        return player;
    }

    /// <summary>The buttons name a slot: after a sort they would drop or use some other item.</summary>
    private void ClosePopupsOfMovedItem(Player player)
    {
        // The pattern fails while the record is null, so no slot is looked up when none is
        // inspected.
        if (inspected is var (index, item) && !player.inventory[index].Holds(item))
        {
            ClosePopups();
        }
    }

    private void ClosePopups()
    {
        inspected = null;
        foreach (var popup in Popups)
        {
            popup.Visible = false;
        }
    }
}
