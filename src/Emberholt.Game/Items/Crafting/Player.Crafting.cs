/*
 * Takes a player's requests to craft, destroy or upgrade items and checks them before recording
 * one. Each command handler tests the offered slots with MayBeginCraft, finds a recipe and checks
 * that the bag has room for its result; RecordCraft then stores recipe, slots and end time and
 * raises craftingRequested. EventCraftingStarted consumes that flag, EventCraftingDone compares
 * the end time with the clock, and the owner calls set the outcome in craftingState.
 */
using System.Diagnostics.CodeAnalysis;

namespace Emberholt.Game.Players;

// Asking to craft. The server only records a request here; the game server's state machine completes it.
public partial class Player
{
    /// <summary>The server's recipe of the accepted request.</summary>
    public ScriptableRecipe? craftingRecipe;

    /// <summary>Raised by an accepted request until <see cref="EventCraftingStarted"/> takes it.</summary>
    public bool craftingRequested;

    /// <summary>Network time at which the running craft ends.</summary>
    [Replicated(Bit = 28)]
    public partial double craftingTimeEnd { get; set; }

    /// <summary>
    /// Asking clears the flag, so a second call returns false until another request is recorded.
    /// </summary>
    public bool EventCraftingStarted()
    {
        var requested = craftingRequested;
        craftingRequested = false;
        return requested;
    }

    public bool EventCraftingDone() => state == EntityState.Crafting && craftingTimeEnd < NetTime.Now;

    [Command]
    public partial void CmdCraft(string recipeName, int[] indices);

    [Command]
    public partial void CmdDestroyItem(int[] indices);

    [Command]
    public partial void CmdEquipmentUpgrade(int[] indices);

    [OwnerCall]
    public partial void TargetCraftingSuccess();

    [OwnerCall]
    public partial void TargetCraftingFailed();

    private void OnCmdCraft(string? recipeName, int[]? indices)
    {
        if (MayBeginCraft(indices)
            && recipeName is not null
            && ScriptableRecipe.dict?.GetValueOrDefault(recipeName) is { result: { } result } recipe
            && InventoryCanAdd(new Item(result), 1))
        {
            RecordCraft(recipe, indices);
        }
    }

    private void OnCmdDestroyItem(int[]? indices) => BeginEquipmentCraft(indices, ScriptableRecipe.CheckDestroyEquipment);

    private void OnCmdEquipmentUpgrade(int[]? indices) =>
        BeginEquipmentCraft(indices, ScriptableRecipe.CheckEquipmentUpgrade);

    private void OnTargetCraftingSuccess() => craftingState = CraftingState.Success;

    private void OnTargetCraftingFailed()
    {
        craftingRecipe = null;
        craftingState = CraftingState.Failed;
    }

    private void BeginEquipmentCraft(int[]? indices, Func<List<ItemSlot>, ScriptableRecipe?> findRecipe)
    {
        // MayBeginCraft must run first: it proves the array non-null and its indices in range
        // before they are used to read the bag.
        if (!MayBeginCraft(indices)
            || findRecipe([.. indices.Where(inventory.IsOccupied).Select(i => inventory[i])])
                is not { result: { } result } recipe)
        {
            return;
        }

        if (InventoryCanAdd(new Item(result), 1))
        {
            RecordCraft(recipe, indices);
        }
        else
        {
            Refuse("Your inventory is full");
        }
    }

    private bool MayBeginCraft([NotNullWhen(true)] int[]? indices)
    {
        // A second request in one frame would replace the first, which would then go unanswered.
        if (state is not (EntityState.Idle or EntityState.Moving) || craftingRequested
            || indices is not { Length: ScriptableRecipe.recipeSize }
            || !Array.TrueForAll(indices, index => index == NoIngredient || inventory.HasIndex(index)))
        {
            return false;
        }

        // Empty slots drop out first, so repeated -1 entries are fine. Bag index 4 offered twice
        // leaves two entries but one distinct value, and the request is rejected; otherwise one
        // stack could stand for two ingredients.
        var offered = indices.Where(inventory.IsOccupied).ToList();
        return offered.Count > 0 && offered.Distinct().Count() == offered.Count;
    }

    private void RecordCraft(ScriptableRecipe recipe, int[] indices)
    {
        craftingRecipe = recipe;
        craftingIndices = [.. indices];
        craftingRequested = true;
        // The time runs from acceptance, not from the moment the state machine takes the request.
        craftingTimeEnd = NetTime.Now + recipe.craftingTime;
    }
}
