/*
 * Walks the shipped realm's villager wares and recipes, looking for a loop of buying, crafting or
 * breaking down and then selling that would earn gold.
 */
namespace Emberholt.Game.Tests.World;

public sealed class ShippedPriceTests
{
    [Fact]
    public void Nothing_sells_for_more_than_it_cost_to_buy_or_to_craft()
    {
        using var realm = TestRealm.Shipped();
        realm.Do(() =>
        {
            var wares = Scene.Current.FindAll<Npc>().SelectMany(npc => npc.saleItems).Select(ware => new Item(ware)).ToList();
            Assert.All(wares, ware => Assert.True(ware.sellPrice <= ware.buyPrice, ware.name));

            // OfType drops nulls, so a ware whose check yields no recipe adds nothing here.
            var breakdowns = wares.Select(ware => ScriptableRecipe.CheckDestroyEquipment([new ItemSlot(ware)]));
            var recipes = ContentLibrary.Current.All<ScriptableRecipe>().Concat(breakdowns.OfType<ScriptableRecipe>());
            Assert.All(recipes.Where(recipe => recipe.result!.sellable), recipe =>
            {
                var cost = recipe.RequiredIngredients.Sum(row => row.item!.buyPrice * row.amount);
                // Takings are an average over many tries: a 0.5 chance of a result that sells for
                // 30 counts as 15.
                var takings = recipe.probability * new Item(recipe.result!).sellPrice;
                Assert.True(takings <= cost, $"{recipe.name} turns {cost} into {takings}.");
            });
        });
    }
}
