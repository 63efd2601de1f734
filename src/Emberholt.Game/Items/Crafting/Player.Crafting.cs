namespace Emberholt.Game.Players;

// Crafting.
public partial class Player
{
    /// <summary>Network time at which the running craft ends.</summary>
    [Replicated(Bit = 28)]
    public partial double craftingTimeEnd { get; set; }

    /// <summary>The bag index in each crafting slot; -1 is empty.</summary>
    public List<int> craftingIndices = [-1, -1, -1, -1, -1, -1];
    public CraftingState craftingState;

    public void InventorySlotToCraftingIngredientSlot(int inventoryIndex)
    {
        // PENDING
    }
}
