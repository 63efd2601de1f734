/*
 * Builds the widget tree of the crafting window and hands the parts that change at run time to a
 * new UICrafting, whose OnFrame then keeps them current. Build makes the bag, bench and window
 * first, because the component requires them, and connects the bag and the button to it last. The
 * recipe notes and the pet hint share Describe for their tooltips and are filled once, here.
 */
namespace Emberholt.Game.Items;

// The bench on the left, the bag on the right, and the content's recipes to look at underneath.
public sealed partial class UICrafting
{
    private const int RecipeColumns = 13;

    public static UICrafting Build()
    {
        // Read from the content and not from ScriptableRecipe.dict, so the upgrade and destroy
        // recipes made during play are not listed; the paragraph under the bench explains those
        // instead.
        var recipes = ContentLibrary.Current.All<ScriptableRecipe>();
        var bag = UIInventory.BuildPanel();
        var result = UIInventorySlot.Build();
        var bench = Ui.Column(
            Ui.Inset(
                Ui.Grid(ScriptableRecipe.recipeSize).At(Anchor.Top).Out(out var ingredients),
                Ui.Image(Theme.Frame("arrow_down")).At(Anchor.Top),
                result.button.At(Anchor.Top),
                Ui.Paragraph().Centered().Out(out var resultText)),
            Ui.Row(Ui.Bar("gold").Grows().Out(out var progress), Ui.PrimaryButton("Craft").Wide(128).Out(out var craft)),
            FirstPetHint(recipes.FirstOrDefault(recipe => recipe.result is PetItem)).Out(out var hint),
            Ui.Paragraph(
                $"Gear on its own breaks into a diamond. Gear with {ScriptableRecipe.DiamondsPerUpgrade} of them rises in rarity.")
                .Colored(Theme.Muted));

        var panel = Ui.Window(
            "Crafting",
            VillagerGreeting.Build(npc => npc.craftManagement),
            Ui.Row(bench.Wide(356).At(Anchor.Top), Ui.Column(bag).At(Anchor.Top)).Spaced(16),
            Ui.Row(Ui.Heading("Recipes").Grows(), Ui.Label("Point at one to read it").Colored(Theme.Muted)),
            Ui.Inset(Ui.Grid(RecipeColumns, [.. recipes.Select(recipe => RecipeNote(recipe).Object)]).At(Anchor.Top)));

        var crafting = new UICrafting
        {
            panel = panel,
            bag = bag,
            ingredientContent = ingredients,
            resultSlot = result,
            resultText = resultText,
            craftButton = craft,
            progressSlider = progress,
            defaultSlotsPlaceholders = hint,
        };
        // Bag and component refer to each other, so this half of the link has to wait until the
        // component exists.
        bag.m_NpcCrafting = crafting;
        craft.OnClick(crafting.Craft);
        return Ui.Surface(Band.Windows, crafting, panel.At(Anchor.Center, 0, -24));
    }

    private static Widget FirstPetHint(ScriptableRecipe? recipe)
    {
        // OnFrame sets the hint's visibility on each pass while the window is open, so content
        // without a pet recipe still needs a widget, here an empty one.
        if (recipe is null)
        {
            return Ui.Stack();
        }

        var row = Ui.Buttons(Ui.Label("Your first pet:")).Spaced(Theme.SmallGap);
        foreach (var ingredient in recipe.RequiredIngredients)
        {
            row.Append(Ui.Label($" {ingredient.amount}").Bold(), Ui.Icon(ingredient.item?.image));
        }

        row.Append(Ui.Label("→"), Ui.Icon(recipe.result?.image));
        return row.Tip(Describe(recipe));
    }

    private static Widget RecipeNote(ScriptableRecipe recipe) =>
        Ui.Stack(Ui.Icon(recipe.result?.image).At(Anchor.Center)).Sized(Theme.SlotSize, 36).Tip(Describe(recipe));

    private static string Describe(ScriptableRecipe recipe)
    {
        var rows = recipe.RequiredIngredients.Select(row => $"\n{row.amount} × {row.item?.name}");
        // A probability of 0.25 reads "Works 25% of the time."; a certain recipe gets no such
        // line.
        var risk = recipe.probability < 1 ? $"\n<i>Works {recipe.probability * 100:0}% of the time.</i>" : "";
        return $"<b>{recipe.result?.name}</b>{string.Concat(rows)}{risk}";
    }
}
