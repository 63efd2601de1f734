/*
 * Turns a finished drag into an action of the local player. Moves among bag, trash, equipment and
 * trade go out as commands, so these handlers change no such slot themselves, while skillbar
 * references and the picks of the sell and revive windows are written directly. Where two slots
 * could either merge or swap, AreAlike decides.
 */
namespace Emberholt.Game.Players;

// What dropping one slot on another, or on the world, does. UIDragAndDropable calls these by name, on the local
// player, with the index of the source and then that of the target.
public partial class Player
{
    /// <summary>
    /// An empty source is like nothing, so dragging it leads to the swap branch and not to a merge.
    /// </summary>
    private static bool AreAlike(ItemSlot source, ItemSlot target) => source.amount > 0 && target.Holds(source.item);

    private void OnDragAndDrop_InventorySlot_InventorySlot(int[] slotIndices)
    {
        var (from, to) = (slotIndices[0], slotIndices[1]);
        if (AreAlike(inventory[from], inventory[to]))
        {
            // Alike stacks merge even while a split key is held; the keys only hold back the swap
            // of unlike ones.
            CmdInventoryMerge(from, to);
        }
        else if (!inventorySplitKeys.Any(InputState.Current.IsDown))
        {
            CmdSwapInventoryInventory(from, to);
        }
    }

    /// <summary>
    /// There is a single trash slot, so only the bag's index is passed on: the first entry here,
    /// the second when dragging out of the trash.
    /// </summary>
    private void OnDragAndDrop_InventorySlot_TrashSlot(int[] slotIndices) => CmdSwapInventoryTrash(slotIndices[0]);

    private void OnDragAndDrop_TrashSlot_InventorySlot(int[] slotIndices) => CmdSwapTrashInventory(slotIndices[1]);

    private void OnDragAndDrop_InventorySlot_EquipmentSlot(int[] slotIndices)
    {
        var (bagIndex, wornIndex) = (slotIndices[0], slotIndices[1]);
        if (AreAlike(inventory[bagIndex], equipment[wornIndex]))
        {
            CmdMergeInventoryEquip(bagIndex, wornIndex);
        }
        else
        {
            CmdSwapInventoryEquip(bagIndex, wornIndex);
        }
    }

    /// <summary>
    /// The source is now the worn slot, so the indexes arrive in the opposite order. A swap is the
    /// same both ways and reuses the command that takes the bag index first; a merge has a
    /// direction and needs its own command.
    /// </summary>
    private void OnDragAndDrop_EquipmentSlot_InventorySlot(int[] slotIndices)
    {
        var (wornIndex, bagIndex) = (slotIndices[0], slotIndices[1]);
        if (AreAlike(equipment[wornIndex], inventory[bagIndex]))
        {
            CmdMergeEquipInventory(wornIndex, bagIndex);
        }
        else
        {
            CmdSwapInventoryEquip(bagIndex, wornIndex);
        }
    }

    /// <summary>
    /// The skillbar keeps a name, not an index, so the entry does not depend on where the stack
    /// lies in the bag.
    /// </summary>
    private void OnDragAndDrop_InventorySlot_SkillbarSlot(int[] slotIndices) =>
        skillbar[slotIndices[1]].reference = inventory[slotIndices[0]].item.name;

    private void OnDragAndDrop_EquipmentSlot_SkillbarSlot(int[] slotIndices) =>
        skillbar[slotIndices[1]].reference = equipment[slotIndices[0]].item.name;

    private void OnDragAndDrop_SkillsSlot_SkillbarSlot(int[] slotIndices) =>
        skillbar[slotIndices[1]].reference = skills[slotIndices[0]].name;

    private void OnDragAndDrop_SkillbarSlot_SkillbarSlot(int[] slotIndices)
    {
        var (from, to) = (slotIndices[0], slotIndices[1]);
        (skillbar[from].reference, skillbar[to].reference) = (skillbar[to].reference, skillbar[from].reference);
    }

    private void OnDragAndClear_SkillbarSlot(int slotIndex) => skillbar[slotIndex].reference = "";

    /// <summary>
    /// A bound item, whose linked is not 0, is not offered, and neither is one that is not
    /// tradable.
    /// </summary>
    private void OnDragAndDrop_InventorySlot_TradingSlot(int[] slotIndices)
    {
        if (inventory[slotIndices[0]].item is { tradable: true, linked: 0 })
        {
            CmdTradeOfferItem(slotIndices[0], slotIndices[1]);
        }
    }

    private void OnDragAndClear_TradingSlot(int slotIndex) => CmdTradeOfferItemClear(slotIndex);

    private void OnDragAndDrop_InventorySlot_NpcSellSlot(int[] slotIndices)
    {
        if (CanSellToNpc(inventory[slotIndices[0]]))
        {
            UINpcTrading.singleton?.ChooseToSell(slotIndices[0]);
        }
    }

    /// <summary>
    /// An index of -1 means that nothing is chosen. Without a window the assignment is skipped.
    /// </summary>
    private void OnDragAndClear_NpcSellSlot(int slotIndex) => UINpcTrading.singleton?.sellIndex = -1;

    private void OnDragAndDrop_InventorySlot_NpcReviveSlot(int[] slotIndices)
    {
        if (inventory[slotIndices[0]].item.data is PetItem)
        {
            UINpcRevive.singleton?.itemIndex = slotIndices[0];
        }
    }

    private void OnDragAndClear_NpcReviveSlot(int slotIndex) => UINpcRevive.singleton?.itemIndex = -1;

    /// <summary>
    /// The ingredient slots hold bag indexes. One that is already used is ignored, so that a stack
    /// cannot fill two slots.
    /// </summary>
    private void OnDragAndDrop_InventorySlot_CraftingIngredientSlot(int[] slotIndices)
    {
        if (!craftingIndices.Contains(slotIndices[0]))
        {
            SetCraftingIngredient(slotIndices[1], slotIndices[0]);
        }
    }

    private void OnDragAndDrop_CraftingIngredientSlot_CraftingIngredientSlot(int[] slotIndices)
    {
        // Both indexes are read before either slot is written, or the second write would use the
        // changed value. If slots 0 and 1 hold bag indexes 4 and 7, dragging 0 onto 1 leaves 7 and
        // 4.
        var (dragged, covered) = (craftingIndices[slotIndices[0]], craftingIndices[slotIndices[1]]);
        SetCraftingIngredient(slotIndices[0], covered);
        SetCraftingIngredient(slotIndices[1], dragged);
    }

    private void OnDragAndClear_CraftingIngredientSlot(int slotIndex) => ClearCraftingIngredientSlot(slotIndex);
}
