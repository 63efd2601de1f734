/*
 * Tests crafting from recipe lookup to the finished item. The constructor joins Ana and opens the
 * crafting window, which the tests share through window. Offer clicks bag slots into the
 * ingredient slots, and Craft also presses the button and waits for success. Other tests call the
 * commands directly, to send requests the window would not. Ingredient slots hold bag indices,
 * with -1 for an empty one, so the goods stay in the bag until the craft ends.
 */
namespace Emberholt.Game.Tests.Items;

/// <summary>From the crafting window's clicks to the bag, and requests that no window would send.</summary>
public sealed class CraftingTests : IDisposable
{
    /// <summary>
    /// Each recipe sets up one case: Make pot can fail and takes 2 seconds, Two lumps names the
    /// same item twice, Melt blade competes with the built-in destroying of a sword, and From
    /// nothing must not match an empty offer.
    /// </summary>
    private const string Data = """
        {
          "Clay": { "kind": "ScriptableItem", "maxStack": 20, "image": "icons/items:ore" },
          "Pot": { "kind": "ScriptableItem", "maxStack": 1, "image": "icons/items:egg" },
          "Old blade": { "base": "Militia sword" },
          "Make pot": {
            "kind": "ScriptableRecipe", "result": "Pot", "probability": 0.5, "craftingTime": 2,
            "ingredients": [{ "item": "Clay", "amount": 3 }]
          },
          "Two lumps": {
            "kind": "ScriptableRecipe", "result": "Pot",
            "ingredients": [{ "item": "Clay", "amount": 1 }, { "item": "Clay", "amount": 5 }]
          },
          "Melt blade": { "kind": "ScriptableRecipe", "result": "Pot", "ingredients": [{ "item": "Old blade", "amount": 1 }] },
          "From nothing": { "kind": "ScriptableRecipe", "result": "Pot" }
        }
        """;

    private readonly TestRealm realm = new(Data);
    private readonly TestClient ana;
    private readonly UICrafting window;

    public CraftingTests()
    {
        ana = realm.Join("Ana");
        ana.Press(Key.R);
        window = ana.Window<UICrafting>();
    }

    public void Dispose() => realm.Dispose();

    /// <summary>
    /// Amounts may exceed the need, as 12 Clay for a recipe of 3, but an extra slot, a wrong rarity
    /// or a changed order spoils the match. A sword alone is destroyed, and one with 10 diamonds of
    /// the right grade is upgraded: 9 are too few, and a sword of rarity 4 goes no further.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("Clay,2,0", null)]
    [InlineData("Clay,12,0", "Make pot")]
    [InlineData("Clay,3,1", null)]
    [InlineData("Clay,3,0;Pot,1,0", null)]
    [InlineData("Clay,1,0;Clay,5,0", "Two lumps")]
    [InlineData("Clay,5,0;Clay,1,0", null)]
    [InlineData("Old blade,1,0", "Melt blade")]
    [InlineData("Militia sword,1,2", "Destroy2Militia sword")]
    [InlineData("Militia sword,1,3", null)]
    [InlineData("Militia sword,1,3;Blue Diamond 4,10,0", "Upgrade3Militia sword")]
    [InlineData("Militia sword,1,0;Blue Diamond,9,0", null)]
    [InlineData("Militia sword,1,4;Blue Diamond 4,10,0", null)]
    [InlineData("Militia sword,1,0;Militia sword,1,0;Blue Diamond,10,0", null)]
    public void The_offered_slots_must_be_exactly_a_recipe(string namesAmountsRarities, string? expected) => realm.Do(() =>
    {
        // The text reads as name, amount and rarity, with semicolons between slots; dropping empty
        // entries turns an empty text into an offer of no slots.
        var offered = namesAmountsRarities.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(slot => slot.Split(','))
            .Select(slot => new ItemSlot(
                TestItems.Named(slot[0]) with { rarety = byte.Parse(slot[2]) },
                int.Parse(slot[1])));

        Assert.Equal(expected, ScriptableRecipe.Find([.. offered])?.name);
    });

    /// <summary>
    /// Make pot succeeds with probability 0.5, so a roll of 0.4 yields a pot and 0.6 does not.
    /// Either way 3 of the 5 Clay are gone.
    /// </summary>
    [Theory]
    [InlineData(0.4, CraftingState.Success, 1)]
    [InlineData(0.6, CraftingState.Failed, 0)]
    public void A_risky_craft_spends_its_ingredients_either_way(double roll, CraftingState answer, int pots)
    {
        var clay = ana.Give("Clay", 5);
        Offer(clay);
        ana.Click("Try Craft");
        // 0.8 of the 2 seconds puts the progress near 0.4, well inside the range checked below.
        realm.Run(0.8f);

        Assert.Equal(EntityState.Crafting, ana.Player.state);
        Assert.InRange(window.progressSlider.Value, 0.3f, 0.7f);
        Assert.False(window.craftButton.Interactable);
        // Clicking a filled ingredient slot must not empty it while the craft runs. The Clay is in
        // slot 5 because clicks fill the slots from the last one backwards.
        ana.Click(UIInventorySlot.In(window.ingredientContent, 5).button);
        Assert.Equal([-1, -1, -1, -1, -1, clay], ana.Player.craftingIndices);

        // The roll is fixed only now, with the craft under way, so the result must be drawn when
        // it ends and not when it starts.
        realm.Server.Peer.Random = new ScriptedRandom(roll);
        ana.Until(p => p.state == EntityState.Idle, 3);
        Assert.Equal((answer, 2, pots), (ana.Player.craftingState, ana.Count("Clay"), ana.Count("Pot")));
    }

    [Fact]
    public void A_piece_is_upgraded_with_its_binding_and_then_destroyed()
    {
        var sword = ana.Give("Militia sword");
        // Marks the piece before the upgrade, so that losing either field on the way would show.
        ana.DoOnServer(p => p.inventory[sword] = new ItemSlot(p.inventory[sword].item with { linked = 1, mode = 1 }));
        Craft(sword, ana.Give("Blue Diamond", 10));

        var upgraded = ana.Player.inventory[sword].item;
        Assert.Equal((1, 1, 1, 0), (upgraded.rarety, upgraded.linked, upgraded.mode, ana.Count("Blue Diamond")));

        Assert.False(window.craftButton.Interactable, "A second click would destroy the piece.");
        // Offered alone, the piece now has rarity 1 and is destroyed, which gives one Blue Diamond
        // 2.
        Craft(sword);
        Assert.Equal((0, 1), (ana.Count("Militia sword"), ana.Count("Blue Diamond 2")));
    }

    [Fact]
    public void Ingredients_are_dragged_between_the_slots_and_out_of_them()
    {
        var (clay, pot) = (ana.Give("Clay"), ana.Give("Pot"));
        Offer(clay, pot);
        // Clay starts in slot 5 and the Pot in slot 4. The first drag moves the Clay into the
        // empty slot 0, and the second exchanges it with the Pot.
        ana.Drag(Cell(5), Cell(0));
        ana.Drag(Cell(4), Cell(0));
        Assert.Equal([pot, -1, -1, -1, clay, -1], ana.Player.craftingIndices);

        // Letting go outside the slots clears only the ingredient slot that was dragged.
        ana.Drag(Cell(0), new Vector2(1200, 400));
        Assert.Equal([-1, -1, -1, -1, clay, -1], ana.Player.craftingIndices);

        Button Cell(int index) => UIInventorySlot.In(window.ingredientContent, index).button;
    }

    [Fact]
    public void Two_recipes_of_one_name_are_reported_and_none_is_found()
    {
        const string Ring = """{ "Ring": { "kind": "ScriptableRecipe" } }""";
        // Two files that define the same name make the clash, which a single JSON object could not
        // show as clearly.
        var source = ContentSource.Empty.WithFile("data/a.json", Ring).WithFile("data/b.json", Ring);
        using var twins = new TestPeer(new ContentLibrary(source, typeof(Entity).Assembly));
        twins.ExpectError("multiple ScriptableRecipes with the name Ring.");

        Assert.Null(twins.Read(() => ScriptableRecipe.dict));
        // With no dictionary to search, the lookup must answer null instead of throwing. The two
        // calls leave two log entries.
        Assert.Null(twins.Read(() => ScriptableRecipe.Find([])));
        Assert.Equal(2, twins.Logged.Count);
    }

    [Fact]
    public void The_button_makes_what_is_shown_rather_than_a_diamond()
    {
        // Old blade is based on Militia sword, so it could pass for a piece to destroy as well.
        // The recipe written for it has to win.
        Craft(ana.Give("Old blade"));

        Assert.Equal((1, 0), (ana.Count("Pot"), ana.Count("Blue Diamond")));
    }

    [Fact]
    public void A_full_bag_is_refused_and_the_window_unlocks()
    {
        var sword = ana.Give("Militia sword");
        // Pots do not stack, so one for each free slot fills the bag completely.
        ana.Give("Pot", ana.Read(p => p.InventorySlotsFree()));
        Offer(sword);
        ana.Click(window.craftButton);

        Assert.Contains("Your inventory is full", ana.Toasts);
        Assert.Equal(CraftingState.InProgress, ana.Player.craftingState);
        // The client first shows the craft as in progress, and only the server's refusal sets it
        // back to None; without that the window would stay locked.
        ana.Until(p => p.craftingState == CraftingState.None, 3);
        Assert.Equal(1, ana.Count("Militia sword"));
    }

    [Theory]
    [InlineData("stun")]
    [InlineData("death")]
    [InlineData("swap")]
    [InlineData("other recipe")]
    public void A_spoiled_craft_fails_and_costs_nothing(string spoiler)
    {
        var clay = ana.Give("Clay", 3);
        // A roll of 0 would succeed, so a failure can come only from the spoiler.
        realm.Server.Peer.Random = new ScriptedRandom(0);
        ana.Do(p => p.CmdCraft(spoiler == "other recipe" ? "Melt blade" : "Make pot", [clay, -1, -1, -1, -1, -1]));
        // The swap leaves the remembered index pointing at another slot. With the other recipe
        // nothing is disturbed: the craft starts although Clay does not suit it, and fails when it
        // ends.
        ana.DoOnServer(spoiler switch
        {
            "stun" => p => p.stunTimeEnd = NetTime.Now + 0.5,
            "death" => p => p.health = 0,
            "swap" => p => p.inventory.Swap(clay, clay + 1),
            _ => p => Assert.Equal(EntityState.Crafting, p.state),
        });
        // Longer than the 2 seconds of Make pot, so a craft that wrongly survived would have
        // produced its Pot by now.
        realm.Run(3);

        Assert.Equal((CraftingState.Failed, 3, 0), (ana.Player.craftingState, ana.Count("Clay"), ana.Count("Pot")));
    }

    [Fact]
    public void Malformed_requests_change_nothing()
    {
        var clay = ana.Give("Clay", 3);
        // A valid request has exactly six entries, each a filled bag slot used once or -1. These
        // rows break that with a null, wrong lengths, a repeated index or numbers out of range.
        int[][] malformed =
        [
            null!, [], [clay, -1, -1, -1, -1], [clay, -1, -1, -1, -1, -1, -1], [clay, clay, -1, -1, -1, -1],
            [-1, int.MinValue, int.MaxValue, 29, 29, 30], [clay, 30, -1, -1, -1, -1], [clay, -2, -1, -1, -1, -1],
        ];
        ana.Do(p =>
        {
            foreach (var indices in malformed)
            {
                p.CmdCraft("Make pot", indices);
                p.CmdDestroyItem(indices);
                p.CmdEquipmentUpgrade(indices);
            }

            p.CmdCraft(null!, [clay, -1, -1, -1, -1, -1]);
            p.CmdCraft("No such thing", [clay, -1, -1, -1, -1, -1]);
            // Ingredient slots run from 0 to 5, so -1 and 6 lie just outside on either side.
            p.CmdClearCraftingIngredientSlot(-1);
            p.CmdClearCraftingIngredientSlot(6);
            p.CmdInventorySlotToCraftingIngredientSlot(999);
        });

        // An end time still at 0 shows that none of the requests even started a craft.
        Assert.Equal(0, ana.Player.craftingTimeEnd);
        Assert.All(ana.ServerPlayer.craftingIndices, index => Assert.Equal(-1, index));
    }

    [Fact]
    public void The_first_pet_is_crafted_at_the_alchemists_for_its_quest()
    {
        // This test plays in a second realm with its own player and disposes of it itself; the one
        // from the constructor takes no part.
        using var world = TestRealm.Shipped();
        var bob = world.Join("Bob");
        bob.GiveQuest("Craft 1 rat");
        int[] ingredients = [bob.Give("Rat tail", 3), bob.Give("Cheese")];
        bob.Visit("Alchemist Quill");
        var crafting = bob.Window<UICrafting>();
        Assert.True(crafting.defaultSlotsPlaceholders.Visible);

        Array.ForEach(ingredients, index => bob.Click(UIInventorySlot.In(crafting.bag.content, index).button));
        bob.Click(crafting.craftButton);
        bob.Until(p => p.InventorTotalPet() == 1, 5);
        // The pet is already in Bob's bag, but the quest's progress may need further exchanges
        // before his client can read it.
        world.Settle();

        Assert.True(bob.Read(p => p.quests[0].IsFulfilled(p)));
        Assert.False(crafting.defaultSlotsPlaceholders.Visible);
    }

    /// <summary>
    /// Takes bag indices and puts the first into the last ingredient slot, the next into the one
    /// before it.
    /// </summary>
    private void Offer(params int[] bagIndices) =>
        Array.ForEach(bagIndices, index => ana.Click(UIInventorySlot.In(window.bag.content, index).button));

    /// <summary>
    /// Suits only crafts that are certain to succeed, since it waits up to 3 seconds for Success; a
    /// risky recipe such as Make pot needs its own steps.
    /// </summary>
    private void Craft(params int[] bagIndices)
    {
        Offer(bagIndices);
        ana.Click(window.craftButton);
        ana.Until(p => p.craftingState == CraftingState.Success, 3);
        realm.Settle();
    }
}
