namespace Emberholt.Game.Players;

// Rearranging the bag and its trash slot.
public partial class Player
{
    public int inventorySize = 30;

    /// <summary>The bag of a new character.</summary>
    public ScriptableItemAndAmount[] defaultItems = [];

    /// <summary>Held during a drop, they keep unlike items from being swapped.</summary>
    public Key[] inventorySplitKeys = [Key.LeftShift, Key.RightShift];

    [Replicated(Bit = 24)]
    public partial ItemSlot trash { get; set; }

    /// <summary>A trade offer names bag indexes, so nothing may move in the bag while there is one.</summary>
    private bool IsBagOnOffer => state == EntityState.Trading;

    public bool InventoryOperationsAllowed() => IsFreeToAct;

    public bool MergeItems(int fromIndex, int toIndex) => inventory.Merge(fromIndex, inventory, toIndex);

    public void SwapItemInventory(int fromIndex, int toIndex) => inventory.Swap(fromIndex, toIndex);

    public void SwapItemInventoryPet(int fromIndex, int toIndex) => inventoryPet.Swap(fromIndex, toIndex);

    /// <summary>How many units of that name the bag holds, of any rarity.</summary>
    public int GetItemAmountInInventory(string p_ItemName)
    {
        var amount = 0;
        foreach (var slot in inventory)
        {
            if (slot.amount > 0 && slot.item.name == p_ItemName)
            {
                amount += slot.amount;
            }
        }

        return amount;
    }

    /// <summary>The first stack of that name, or an empty slot.</summary>
    public ItemSlot GetItemSlotInInventory(string p_ItemName) =>
        GetInventoryIndexByName(p_ItemName) is >= 0 and var index ? inventory[index] : default;

    /// <summary>Throws a stack away. What the trash held before is gone for good.</summary>
    [Command]
    public partial void CmdSwapInventoryTrash(int inventoryIndex);

    [Command]
    public partial void CmdSwapTrashInventory(int inventoryIndex);

    [Command]
    public partial void CmdSwapInventoryInventory(int fromIndex, int toIndex);

    [Command]
    public partial void CmdInventoryMerge(int fromIndex, int toIndex);

    /// <summary>A <paramref name="toIndex"/> of -1 means the first empty slot.</summary>
    [Command]
    public partial void CmdInventorySplit(int fromIndex, int toIndex, int number);

    private void OnCmdSwapInventoryTrash(int inventoryIndex)
    {
        if (InventoryOperationsAllowed()
            && inventory.IsOccupied(inventoryIndex)
            && inventory[inventoryIndex] is { item: { destroyable: true, summoned: null } } slot)
        {
            trash = slot;
            inventory[inventoryIndex] = slot with { amount = 0 };
        }
    }

    private void OnCmdSwapTrashInventory(int inventoryIndex)
    {
        if (!InventoryOperationsAllowed() || !inventory.HasIndex(inventoryIndex))
        {
            return;
        }

        // The trash takes the slot's item in exchange, and the item of a companion that is out must not be thrown away.
        var slot = inventory[inventoryIndex];
        if (slot.amount == 0 || slot.item is { destroyable: true, summoned: null })
        {
            inventory[inventoryIndex] = trash;
            trash = slot;
        }
    }

    private void OnCmdSwapInventoryInventory(int fromIndex, int toIndex)
    {
        if (InventoryOperationsAllowed())
        {
            SwapItemInventory(fromIndex, toIndex);
        }
    }

    private void OnCmdInventoryMerge(int fromIndex, int toIndex)
    {
        if (InventoryOperationsAllowed())
        {
            MergeItems(fromIndex, toIndex);
        }
    }

    private void OnCmdInventorySplit(int fromIndex, int toIndex, int number)
    {
        if (toIndex == -1)
        {
            toIndex = FirstInventorySpace();
            if (toIndex == -1)
            {
                Refuse("No inventory space");
                return;
            }
        }

        Log.Info($"Split here {fromIndex} to {toIndex}");
        if (!InventoryOperationsAllowed() || !inventory.IsOccupied(fromIndex) || !inventory.HasIndex(toIndex))
        {
            return;
        }

        var source = inventory[fromIndex];
        if (number >= 1 && number < source.amount && inventory[toIndex].amount == 0)
        {
            inventory[fromIndex] = source with { amount = source.amount - number };
            inventory[toIndex] = source with { amount = number };
        }
    }
}
