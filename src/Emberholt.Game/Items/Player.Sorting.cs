/*
 * Sorts the bag and the bank through a SlotSorter made anew for each request. The basic methods
 * only apply it, while the command handlers first gather some item types to the front.
 */
namespace Emberholt.Game.Players;

// Tidying the bag and the bank.
public partial class Player
{
    public void SortInventoryBasic() => BagSorter().Apply();

    public void SortInventoryBankBasic() => BankSorter().Apply();

    /// <summary>Leaves potions, equipment, mounts, warp items and then the rest.</summary>
    [Command]
    public partial void CmdSortInventory();

    /// <summary>Leaves mounts, equipment, potions and then the rest.</summary>
    [Command]
    public partial void CmdSortInventoryBank();

    private SlotSorter BagSorter() => new(inventory, inventorySize, mayPour: _ => true);

    private SlotSorter BankSorter() =>
        new(inventoryBank, inventoryBankSize, mayPour: stack => stack.amount < stack.item.maxStack);

    private void OnCmdSortInventory()
    {
        if (IsBagOnOffer)
        {
            return;
        }

        // The gathers run in reverse of the wanted order: each starts again at the front, so the
        // last one, potions, ends up first.
        var sorter = BagSorter();
        sorter.Gather<WarpItem>();
        sorter.Gather<MountItem>();
        sorter.Gather<EquipmentItem>();
        sorter.Gather<PotionItem>();
        sorter.Apply();
    }

    private void OnCmdSortInventoryBank()
    {
        var sorter = BankSorter();
        // Each gather starts where the one before it ended, so these run in the final order.
        var afterMounts = sorter.Gather<MountItem>();
        var afterEquipment = sorter.Gather<EquipmentItem>(afterMounts);
        sorter.Gather<PotionItem>(afterEquipment);
        sorter.Apply();
    }
}
