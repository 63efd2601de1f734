namespace Emberholt.Game.Items;

/// <summary>Turns a set of bag slots into one new item. It travels by its name.</summary>
public partial class ScriptableRecipe : ScriptableObjectNonAlloc
{
    /// <summary>The number of crafting slots, and so the most ingredients that a recipe can have.</summary>
    public const int recipeSize = 6;

    private static readonly AssetIndex<ScriptableRecipe> Authored = new("Ring");
    private static readonly PeerLocal<OrderedDictionary<string, ScriptableRecipe>?> cache = new();

    public List<ScriptableItemAndAmount> ingredients = [];
    public ScriptableItem? result;
    public int resultRarety;

    /// <summary>Seconds.</summary>
    public float craftingTime = 1;

    /// <summary>The chance of success, from 0 to 1.</summary>
    public float probability = 1;

    /// <summary>The content's recipes, then those that this peer has made. None while two share a name.</summary>
    public static OrderedDictionary<string, ScriptableRecipe>? dict => cache.Value ??= Load();

    /// <summary>The rows that ask for something.</summary>
    public IEnumerable<ScriptableItemAndAmount> RequiredIngredients =>
        ingredients.Where(row => row is { item: not null, amount: > 0 });

    public static void AddScriptableRecipt(ScriptableRecipe recipe) => dict?[recipe.name] = recipe;

    /// <summary>The recipe for these slots. An authored one wins over destroying or upgrading.</summary>
    public static ScriptableRecipe? Find(List<ItemSlot> items) =>
        dict is { } recipes
            ? recipes.Values.FirstOrDefault(recipe => recipe.CanCraftWith(items))
                ?? CheckDestroyEquipment(items)
                ?? CheckEquipmentUpgrade(items)
            : null;

    public static int FindMatchingStack(List<ItemSlot> items, ScriptableItemAndAmount ingredient) =>
        items.FindIndex(slot =>
            slot.amount >= ingredient.amount && slot.item.data == ingredient.item && slot.item.rarety == ingredient.rarety);

    public bool IngredientsNotEmpty() => RequiredIngredients.Any();

    /// <summary>Whether each row finds a slot of its own, and no slot is left over.</summary>
    public virtual bool CanCraftWith(List<ItemSlot> items)
    {
        List<ItemSlot> unused = [.. items];
        foreach (var ingredient in RequiredIngredients)
        {
            var index = FindMatchingStack(unused, ingredient);
            if (index == -1)
            {
                return false;
            }

            unused.RemoveAt(index);
        }

        return IngredientsNotEmpty() && unused.Count == 0;
    }

    protected override string? FindFault() =>
        ingredients.Count > recipeSize ? $"has more than {recipeSize} ingredients" : null;

    private static OrderedDictionary<string, ScriptableRecipe>? Load()
    {
        var recipes = Authored.ByHash.Values.ToList();
        var hasDuplicates = recipes.Count < ContentLibrary.Current.All<ScriptableRecipe>().Count;
        return hasDuplicates ? null : new(recipes.Select(recipe => KeyValuePair.Create(recipe.name, recipe)));
    }
}
