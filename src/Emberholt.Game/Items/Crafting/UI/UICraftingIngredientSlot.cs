/*
 * Wraps an inventory square as one cell of the crafting bench. UICrafting.RedrawIngredients calls
 * Show for each cell on every frame that the window is open.
 */
namespace Emberholt.Game.Items;

/// <summary>One crafting slot. A click empties it.</summary>
public sealed class UICraftingIngredientSlot : Component
{
    public required UIInventorySlot square;

    public UIShowToolTip tooltip => square.tooltip;
    public UIDragAndDropable dragAndDropable => square.dragAndDropable;
    public Image image => square.image;
    public Image rarety => square.backgroundRarety;
    public Widget amountOverlay => square.amountOverlay;
    public Label amountText => square.amountText;

    public static UICraftingIngredientSlot Build()
    {
        var square = UIInventorySlot.Build(SlotKind.CraftingIngredient);
        return square.button.As(new UICraftingIngredientSlot { square = square });
    }

    /// <summary>An empty stack clears the slot.</summary>
    public void Show(ItemSlot stack, int craftingIndex)
    {
        square.Show(stack);
        // An empty cell gets its index too, but only a filled one is made dragable and given the
        // click.
        dragAndDropable.Index = craftingIndex;
        if (stack.amount > 0)
        {
            dragAndDropable.dragable = true;
            // The index is passed as an argument, so the static lambda captures nothing.
            square.button.Clicked.SetListener(craftingIndex, static i => Player.localPlayer?.ClearCraftingIngredientSlot(i));
        }
    }
}
