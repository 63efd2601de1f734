/*
 * Recognises slots that hold a single piece of equipment and makes the matching recipe on demand.
 * Each check builds a name from the piece's rarity and name, looks it up in dict and adds a recipe
 * only on a miss. Repeated calls thus return the same instance, which UICrafting.Craft needs when
 * it compares recipes.
 */
namespace Emberholt.Game.Items;

// The two recipes that any piece of equipment has. Each peer makes them when they are first asked for.
public partial class ScriptableRecipe
{
    public const int DiamondsPerUpgrade = 10;

    /// <summary>One piece and ten diamonds give the piece one rarity higher.</summary>
    public static ScriptableRecipe? CheckEquipmentUpgrade(List<ItemSlot> items)
    {
        if (items.FindAll(slot => slot.amount > 0 && slot.item.data is EquipmentItem) is not [{ item: var piece }]
            || dict is not { } recipes)
        {
            return null;
        }

        var recipeName = $"Upgrade{piece.rarety}{piece.name}";
        if (!recipes.TryGetValue(recipeName, out var recipe))
        {
            // Null for rarity 4, which cannot rise, or without a matching asset. Rarity 1 needs
            // the diamond ending in " 2" and becomes rarity 2.
            if (piece.GetDiamondDestroy(forCraft: true) is not { } diamond)
            {
                return null;
            }

            recipe = new ScriptableRecipe
            {
                Name = recipeName,
                ingredients = [OneOf(piece), new() { item = diamond, amount = DiamondsPerUpgrade }],
                result = piece.data,
                resultRarety = piece.rarety + 1,
            };
            AddScriptableRecipt(recipe);
        }

        // The name says nothing of diamonds, so a stored recipe is checked too: 10 in one slot
        // pass, two stacks of 5 fail.
        return recipe.CanCraftWith(items) ? recipe : null;
    }

    /// <summary>One piece on its own gives one diamond.</summary>
    public static ScriptableRecipe? CheckDestroyEquipment(List<ItemSlot> items)
    {
        if (items.Count(slot => slot.amount > 0) != 1
            || items[0] is not { amount: 1, item: { data: EquipmentItem } piece }
            || dict is not { } recipes)
        {
            return null;
        }

        var recipeName = $"Destroy{piece.rarety}{piece.name}";
        // Rarity 3 and above yields no diamond, so recipe stays null.
        if (!recipes.TryGetValue(recipeName, out var recipe) && piece.GetDiamondDestroy(forCraft: false) is { } diamond)
        {
            recipe = new ScriptableRecipe { Name = recipeName, ingredients = [OneOf(piece)], result = diamond };
            AddScriptableRecipt(recipe);
        }

        return recipe;
    }

    private static ScriptableItemAndAmount OneOf(Item piece) =>
        new() { item = piece.data, rarety = piece.rarety, amount = 1 };
}
