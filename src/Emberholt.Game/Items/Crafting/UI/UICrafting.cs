namespace Emberholt.Game.Items;

/// <summary>The crafting slots beside the bag, what they would make, and the button that starts the work.</summary>
public sealed partial class UICrafting : Component
{
    /// <summary>
    /// Seconds. The server refuses a request without an answer, so the slots unlock after this much silence.
    /// </summary>
    private const double AnswerPatience = 2;

    public required WindowFrame panel;
    public required UIInventory bag;
    public Template ingredientSlotPrefab = Ui.Prefab(UICraftingIngredientSlot.Build);
    public required Widget ingredientContent;
    public required UIInventorySlot resultSlot;
    public required Label resultText;
    public required Button craftButton;
    public required ProgressBar progressSlider;

    /// <summary>Shows a player without a pet how to make the first.</summary>
    public required Widget defaultSlotsPlaceholders;

    /// <summary>What lay in each crafting slot when <see cref="recipe"/> was looked for.</summary>
    private readonly ItemSlot[] shown = new ItemSlot[ScriptableRecipe.recipeSize];

    /// <summary>The bag index that each of <see cref="shown"/> came from.</summary>
    private readonly int[] shownFrom = new int[ScriptableRecipe.recipeSize];

    private ScriptableRecipe? recipe;
    private Item freshResult;
    private double givesUpAt;

    public Image resultRarety => resultSlot.backgroundRarety;

    private List<ItemSlot> Offered => [.. shown.Where(slot => slot.amount > 0)];

    protected override void OnFrame()
    {
        if (Player.localPlayer is not { } player)
        {
            panel.Visible = false;
            return;
        }

        UnlockWhenUnanswered(player);
        if (!panel.Visible)
        {
            return;
        }

        defaultSlotsPlaceholders.Visible = player.InventorTotalPet() == 0;
        if (RedrawIngredients(player))
        {
            recipe = ScriptableRecipe.Find(Offered);
            freshResult = recipe?.result is { } result ? new Item(result) : default;
        }

        resultSlot.Show(recipe?.result, 1, recipe?.resultRarety ?? 0);
        resultText.Text = recipe?.result?.name ?? "Click ingredients in your bag";
        progressSlider.Value = Progress(player);
        progressSlider.Caption.Text = player.craftingState switch
        {
            CraftingState.Success => "Done!",
            CraftingState.Failed => "It didn't work",
            _ => "",
        };
        craftButton.Caption.Text = recipe is { probability: < 1 } ? "Try Craft" : "Craft";
        craftButton.Interactable = recipe?.result is not null
            && player.state != EntityState.Crafting
            && player.craftingState != CraftingState.InProgress
            && (player.InventoryCanAdd(freshResult, 1) || player.InventoryPetCanAdd(freshResult, 1));
    }

    /// <returns>Whether any slot holds something else than before.</returns>
    private bool RedrawIngredients(Player player)
    {
        var changed = false;
        UIUtils.BalancePrefabs(ingredientSlotPrefab, shown.Length, ingredientContent);
        for (var i = 0; i < shown.Length; i++)
        {
            ItemSlot stack = default;
            if (IsStillOffered(player, i))
            {
                stack = player.inventory[player.craftingIndices[i]];
            }
            else
            {
                player.craftingIndices[i] = -1;
            }

            changed |= !stack.Equals(shown[i]);
            (shown[i], shownFrom[i]) = (stack, player.craftingIndices[i]);
            ingredientContent.Object.Children[i].Require<UICraftingIngredientSlot>().Show(stack, i);
        }

        return changed;
    }

    /// <summary>
    /// A product often lands in the bag slot that its ingredient has left. Were it offered in its place, the next click
    /// would break the new piece into a diamond.
    /// </summary>
    private bool IsStillOffered(Player player, int cell)
    {
        var index = player.craftingIndices[cell];
        var wasThere = shownFrom[cell] == index && shown[cell].amount > 0;
        return player.inventory.IsOccupied(index) && (!wasThere || shown[cell].Holds(player.inventory[index].item));
    }

    private float Progress(Player player)
    {
        // Until the server has begun, the end time is still that of the craft before.
        if (recipe is null || player.craftingState != CraftingState.InProgress || player.state != EntityState.Crafting)
        {
            return 0;
        }

        var elapsed = NetTime.Now - (player.craftingTimeEnd - recipe.craftingTime);
        return recipe.craftingTime <= 0 ? 1 : Math.Clamp((float)elapsed / recipe.craftingTime, 0, 1);
    }

    private void UnlockWhenUnanswered(Player player)
    {
        if (player.craftingState != CraftingState.InProgress || player.state == EntityState.Crafting)
        {
            givesUpAt = Clock.Now + AnswerPatience;
        }
        else if (Clock.Now > givesUpAt)
        {
            player.craftingState = CraftingState.None;
        }
    }

    /// <summary>
    /// Asks for the recipe that is shown. The server may not have made an equipment recipe yet, so those go unnamed.
    /// </summary>
    private void Craft()
    {
        if (Player.localPlayer is not { } player || recipe is null)
        {
            return;
        }

        player.craftingState = CraftingState.InProgress;
        int[] indices = [.. player.craftingIndices];
        if (recipe == ScriptableRecipe.CheckDestroyEquipment(Offered))
        {
            player.CmdDestroyItem(indices);
        }
        else if (recipe == ScriptableRecipe.CheckEquipmentUpgrade(Offered))
        {
            player.CmdEquipmentUpgrade(indices);
        }
        else
        {
            player.CmdCraft(recipe.name, indices);
        }
    }
}
