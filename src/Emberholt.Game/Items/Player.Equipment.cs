namespace Emberholt.Game.Players;

// The slots in which a player wears items, and the moves between them and the bag.
public partial class Player
{
    private static readonly string[] DefaultCategories =
        ["Weapon", "Head", "Chest", "Legs", "Shield", "Hands", "Feet", "Body"];

    /// <summary>One entry for each slot of <see cref="Entity.equipment"/>.</summary>
    public EquipmentInfo[] equipmentInfo =
        Array.ConvertAll(DefaultCategories, category => new EquipmentInfo { requiredCategory = category });

    /// <summary>The first equipment slot that takes the category, or -1.</summary>
    public int SlotOfCategory(string category) =>
        Array.FindIndex(equipmentInfo, info => info.requiredCategory == category);

    /// <summary>Puts a bag slot on, which binds it. With an empty bag slot, takes the worn item off.</summary>
    public void SwapInventoryEquip(int inventoryIndex, int equipmentIndex)
    {
        if (!NetSide.RequireServer()
            || !InventoryOperationsAllowed()
            || !inventory.HasIndex(inventoryIndex)
            || !equipment.HasIndex(equipmentIndex))
        {
            return;
        }

        var slot = inventory[inventoryIndex];
        if (slot.amount > 0 && WornIn(slot)?.CanEquip(this, inventoryIndex, equipmentIndex) != true)
        {
            return;
        }

        slot.item.linked = 1;
        (equipment[equipmentIndex], inventory[inventoryIndex]) = (slot, equipment[equipmentIndex]);
    }

    public void MergeInventoryEquip(int inventoryIndex, int equipmentIndex)
    {
        if (NetSide.RequireServer() && InventoryOperationsAllowed())
        {
            inventory.Merge(inventoryIndex, equipment, equipmentIndex);
        }
    }

    [Command]
    public partial void CmdSwapInventoryEquip(int inventoryIndex, int equipmentIndex);

    [Command]
    public partial void CmdMergeInventoryEquip(int inventoryIndex, int equipmentIndex);

    [Command]
    public partial void CmdMergeEquipInventory(int equipmentIndex, int inventoryIndex);

    /// <summary>Takes a worn item off into the first empty bag slot.</summary>
    [Command]
    public partial void CmdUnequip(int index);

    /// <summary>Frees a bound stack in the bag, for one <see cref="ItemNames.Unbind"/>.</summary>
    [Command]
    public partial void CmdUnbindItem(int indexItem);

    private void OnCmdSwapInventoryEquip(int inventoryIndex, int equipmentIndex) =>
        SwapInventoryEquip(inventoryIndex, equipmentIndex);

    private void OnCmdMergeInventoryEquip(int inventoryIndex, int equipmentIndex) =>
        MergeInventoryEquip(inventoryIndex, equipmentIndex);

    private void OnCmdMergeEquipInventory(int equipmentIndex, int inventoryIndex)
    {
        if (InventoryOperationsAllowed())
        {
            equipment.Merge(equipmentIndex, inventory, inventoryIndex);
        }
    }

    private void OnCmdUnequip(int index)
    {
        if (equipment.IsOccupied(index))
        {
            SwapInventoryEquip(FirstInventorySpace(), index);
        }
    }

    private void OnCmdUnbindItem(int indexItem)
    {
        if (IsBagOnOffer)
        {
            return;
        }

        if (GetInventoryIndexByName(ItemNames.Unbind) == -1)
        {
            Refuse($"You need an {ItemNames.Unbind} for that");
            return;
        }

        if (!inventory.IsOccupied(indexItem) || inventory[indexItem].item.linked == 0)
        {
            return;
        }

        var freed = inventory[indexItem];
        freed.item.linked = 0;
        inventory[indexItem] = freed;

        // Not InventoryAdd: it would top up a bound stack too, and so bind the units again.
        for (var i = 0; i < inventory.Count; i++)
        {
            if (inventory[i].item.linked == 0)
            {
                MergeItems(indexItem, i);
            }
        }

        if (FirstInventorySpace() < indexItem)
        {
            SwapItemInventory(indexItem, FirstInventorySpace());
        }

        inventory.TakeOneAt(GetInventoryIndexByName(ItemNames.Unbind));
    }
}
