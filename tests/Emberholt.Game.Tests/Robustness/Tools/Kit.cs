/*
 * Give overwrites a player's bags in layers, so the order counts: random stacks first, then the
 * key items from the back, and last a recipe's ingredients from slot 0, where ArgumentForge looks
 * for them. Level, money and experience are then drawn from a few values. GiveQuests is separate
 * and replaces the quest list.
 */
namespace Emberholt.Game.Tests.Robustness;

/// <summary>Fills a player's bags on the server with a random choice of every kind of item.</summary>
internal static class Kit
{
    /// <summary>What certain commands ask for.</summary>
    private static readonly string[] Keys =
    [
        .. typeof(ItemNames).GetFields().Select(field => field.GetValue(null)).OfType<string>()
            .Where(name => name != ItemNames.Gold),
    ];

    public static void Give(Player player, Random random)
    {
        // Grouped by class so that the class is drawn before the item: a class with 2 items comes
        // up as often as one with 200.
        var kinds = ScriptableItem.dict.Values.GroupBy(item => item.GetType()).Select(kind => kind.ToList()).ToList();
        var pets = ScriptableItem.dict.Values.OfType<PetItem>().ToList();
        var isFull = random.OneIn(3);
        foreach (var companion in new Summonable?[] { player.activePet, player.activeMount }.OfType<Summonable>())
        {
            NetServer.Destroy(companion.Object);
        }

        foreach (var bag in new[] { player.inventory, player.inventoryBank })
        {
            for (var i = 0; i < bag.Count; i++)
            {
                bag[i] = isFull || !random.OneIn(4) ? Stack(random.Pick(random.Pick(kinds)), random) : default;
            }
        }

        // Index numbers the names before the filter, so a name keeps its slot whichever others are
        // left out: the third goes to ^3 even if the second is missing.
        foreach (var (i, name) in Keys.Index().Where(_ => !random.OneIn(3)))
        {
            player.inventory[^(i + 1)] = new ItemSlot(TestItems.Named(name));
        }

        for (var i = 0; i < 3; i++)
        {
            player.inventoryPet[i] = new ItemSlot(new Item(random.Pick(pets)));
        }

        var recipe = random.Pick(ContentLibrary.Current.All<ScriptableRecipe>());
        foreach (var (i, ingredient) in recipe.RequiredIngredients.Index())
        {
            player.inventory[i] = ingredient.ToSlot();
        }

        player.itemDelivery.Clear();
        player.AddItemDelivery(new Item(random.Pick(random.Pick(kinds))), 1, random.Next(50));
        player.level = random.Pick(1, 30, 90, player.maxLevel);
        // The largest sum stands twice, so that it comes up half the time.
        player.gold = random.Pick(0, 500, 5_000_000, 5_000_000);
        player.coins = random.Pick(0, 5_000);
        player.experienceSeason = random.Pick(0, 100_000);
        player.skillExperience = random.Pick(0, 1_000_000);
    }

    /// <summary>Each quest is left out, done and waiting to be handed in, or completed.</summary>
    public static void GiveQuests(Player player, Npc villager, Random random)
    {
        player.quests.Clear();
        foreach (var quest in villager.quests.Select(offer => offer.quest).Where(_ => !random.OneIn(3)))
        {
            player.quests.Add(new Quest(quest) { progress = 1000, completed = random.OneIn(4) });
        }
    }

    /// <summary>
    /// With a maxStack of 20, the amount is 1, 20 or a roll from 1 to 20, at equal odds for the
    /// three.
    /// </summary>
    private static ItemSlot Stack(ScriptableItem data, Random random) => new(
        new Item(data) { linked = (byte)(random.OneIn(6) ? 1 : 0) },
        random.Pick(1, data.maxStack, random.Next(data.maxStack) + 1));
}
