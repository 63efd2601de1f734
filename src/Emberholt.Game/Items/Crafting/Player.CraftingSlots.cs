namespace Emberholt.Game.Players;

// The crafting slots. The client edits its own list; an accepted request replaces the server's.
public partial class Player
{
    private const int NoIngredient = -1;

    /// <summary>The bag index in each crafting slot; -1 is empty.</summary>
    public List<int> craftingIndices = [.. Enumerable.Repeat(NoIngredient, ScriptableRecipe.recipeSize)];

    /// <summary>The slots are locked while this is <see cref="CraftingState.InProgress"/>.</summary>
    public CraftingState craftingState;

    /// <summary>Fills the slots from the last one backwards.</summary>
    public void InventorySlotToCraftingIngredientSlot(int inventoryIndex)
    {
        if (inventory.HasIndex(inventoryIndex) && !craftingIndices.Contains(inventoryIndex))
        {
            SetCraftingIngredient(craftingIndices.LastIndexOf(NoIngredient), inventoryIndex);
        }
    }

    public void ClearCraftingIngredientSlot(int craftingIndex) => SetCraftingIngredient(craftingIndex, NoIngredient);

    [Command]
    public partial void CmdInventorySlotToCraftingIngredientSlot(int inventoryIndex);

    [Command]
    public partial void CmdClearCraftingIngredientSlot(int craftingIndex);

    private void OnCmdInventorySlotToCraftingIngredientSlot(int inventoryIndex) =>
        InventorySlotToCraftingIngredientSlot(inventoryIndex);

    private void OnCmdClearCraftingIngredientSlot(int craftingIndex) => ClearCraftingIngredientSlot(craftingIndex);

    private void SetCraftingIngredient(int cell, int inventoryIndex)
    {
        if (craftingState != CraftingState.InProgress && cell >= 0 && cell < craftingIndices.Count)
        {
            craftingIndices[cell] = inventoryIndex;
            craftingState = CraftingState.None;
        }
    }
}
