namespace Emberholt.Game.Core;

// Queries and changes of the bag. Whoever creates the entity fixes the number of slots.
public abstract partial class Entity
{
    public int InventorySlotsOccupied() => inventory.CountOccupied();

    public int InventorySlotsFree() => inventory.Count - InventorySlotsOccupied();

    public int GetInventoryIndexByName(string itemName) => inventory.IndexOfName(itemName);

    public int FirstInventorySpace() => inventory.FindIndex(slot => slot.amount == 0);

    public int InventoryCount(Item item) => inventory.AmountOf(item);

    public bool InventoryCanAdd(Item item, int amount) => inventory.HasRoomFor(item, amount);

    /// <inheritdoc cref="ItemStacks.Store"/>
    public bool InventoryAdd(Item item, int amount) => inventory.Store(item, amount);

    /// <inheritdoc cref="ItemStacks.Take"/>
    public bool InventoryRemove(Item item, int amount) => inventory.Take(item, amount);
}
