namespace Emberholt.LocalServer.Players;

/// <summary>Runs one player's accepted crafting request to its end, and answers it exactly once.</summary>
public sealed class PlayerCraft(Player player)
{
    private bool running;

    /// <returns>Whether the work holds the player.</returns>
    public bool Step()
    {
        if (player.EventCraftingStarted())
        {
            running = true;
        }
        else if (running && player.EventCraftingDone())
        {
            Answer(player.craftingRecipe is { } recipe && Complete(recipe));
        }

        return running;
    }

    /// <summary>Ends the work, if there is any. The ingredients stay.</summary>
    public void Interrupt()
    {
        if (player.EventCraftingStarted() || running)
        {
            Answer(succeeded: false);
        }
    }

    /// <summary>An upgraded piece is still the same piece: it keeps its binding, its dye and its mode.</summary>
    private static Item Product(ScriptableItem result, int rarety, List<ItemSlot> offered)
    {
        var reworked = offered.FindIndex(slot => slot.item.data == result && result is EquipmentItem);
        var product = reworked == -1 ? new Item(result) : offered[reworked].item;
        return product with { rarety = (byte)rarety };
    }

    private void Answer(bool succeeded)
    {
        running = false;
        if (succeeded)
        {
            player.TargetCraftingSuccess();
        }
        else
        {
            player.TargetCraftingFailed();
        }
    }

    /// <summary>
    /// The request named its recipe unchecked, and the bag may have changed since, so all is checked now.
    /// </summary>
    private bool Complete(ScriptableRecipe recipe)
    {
        var indices = player.craftingIndices.Where(player.inventory.IsOccupied).Distinct().ToList();
        var offered = indices.ConvertAll(index => player.inventory[index]);
        if (recipe.result is null || !recipe.CanCraftWith(offered) || offered.Exists(slot => slot.item.summoned is not null))
        {
            return false;
        }

        var product = Product(recipe.result, recipe.resultRarety, offered);
        var toPetBag = recipe.result is PetItem && player.InventoryPetCanAdd(product, 1);
        if (!toPetBag && !player.InventoryCanAdd(product, 1))
        {
            player.Refuse("Your inventory is full");
            return false;
        }

        TakeIngredients(recipe, indices, offered);
        if (Dice.Unit() >= recipe.probability)
        {
            return false;
        }

        if (toPetBag)
        {
            player.InventoryPetAdd(product, 1);
            player.Congratulate($"{product.name} is waiting in your pet bag");
        }
        else
        {
            player.InventoryAdd(product, 1);
        }

        player.QuestsOnCrafted(product);
        return true;
    }

    private void TakeIngredients(ScriptableRecipe recipe, List<int> indices, List<ItemSlot> offered)
    {
        foreach (var ingredient in recipe.RequiredIngredients)
        {
            var match = ScriptableRecipe.FindMatchingStack(offered, ingredient);
            var stack = offered[match];
            stack.DecreaseAmount(ingredient.amount);
            player.inventory[indices[match]] = stack;
            indices.RemoveAt(match);
            offered.RemoveAt(match);
        }
    }
}
