/*
 * Moves stacks between bag and bank and pays out deliveries. The command handlers lead to the same
 * few moves, and those that touch the bag first check that it is not on offer in a trade. The
 * stack rules themselves lie in the collections that are called here.
 */
namespace Emberholt.Game.Players;

// The bank, and the deliveries that wait to be collected. A stack moves whole or not at all.
public partial class Player
{
    public bool InventoryBankCanAdd(Item item, int amount) => inventoryBank.HasRoomFor(item, amount);

    /// <inheritdoc cref="ItemStacks.Store"/>
    public bool InventoryBankAdd(Item item, int amount) => inventoryBank.Store(item, amount);

    public int GetBankIndexByName(string itemName) => inventoryBank.IndexOfName(itemName);

    public bool MergeItemsBank(int fromIndex, int toIndex) => inventoryBank.Merge(fromIndex, inventoryBank, toIndex);

    public void SwapItemInventoryBank(int fromIndex, int toIndex) => inventoryBank.Swap(fromIndex, toIndex);

    public void BankToInventory(int index)
    {
        if (!IsBagOnOffer)
        {
            inventoryBank.MoveStack(index, inventory);
        }
    }

    /// <summary>An <paramref name="amount"/> of 0 sends money alone.</summary>
    public void AddItemDelivery(Item item, int amount, int gold) =>
        itemDelivery.Add(new ItemDelivery { itemSlot = new ItemSlot(item, amount), gold = gold });

    public void DeliveryToInventory(int index)
    {
        if (IsBagOnOffer || index < 0 || index >= itemDelivery.Count)
        {
            return;
        }

        // Gold is checked first because InventoryAdd already changes the bag: refusing the gold
        // after it would leave the items both in the bag and in the delivery. An amount of 0 skips
        // the bag, so a delivery of 0 items and 50 gold needs no free slot.
        var delivery = itemDelivery[index];
        if (!CanReceiveGold(delivery.gold)
            || (delivery.itemSlot.amount > 0 && !InventoryAdd(delivery.itemSlot.item, delivery.itemSlot.amount)))
        {
            return;
        }

        // Reached only when both parts fit. A refused delivery stays in the list and can be
        // collected later.
        gold += delivery.gold;
        itemDelivery.RemoveAt(index);
    }

    [Command]
    public partial void CmdInventoryToBank(int index);

    [Command]
    public partial void CmdBankToInventory(int index);

    [Command]
    public partial void CmdDeliveryToInventory(int index);

    private void OnCmdInventoryToBank(int index)
    {
        if (!IsBagOnOffer)
        {
            inventory.MoveStack(index, inventoryBank);
        }
    }

    private void OnCmdBankToInventory(int index) => BankToInventory(index);

    private void OnCmdDeliveryToInventory(int index) => DeliveryToInventory(index);
}
