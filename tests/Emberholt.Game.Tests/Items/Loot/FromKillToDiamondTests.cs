/*
 * Plays one long path through the loot systems: kill, pick up, equip, open a chest, craft, upgrade
 * and destroy. Server calls only prepare the scene; Ana's own actions go through keys, clicks and
 * walking, so the windows are tested along with the rules. The steps depend on each other, as each
 * uses items won or made before it.
 */
using Emberholt.Game.Tests.World;

namespace Emberholt.Game.Tests.Items;

public sealed class FromKillToDiamondTests
{
    /// <summary>
    /// Probabilities of 1 make the loot certain, and the rat doesn't wander, so the run doesn't
    /// hang on luck.
    /// </summary>
    private const string Templates = """
        {
          "Armed rat": { "base": "Rat", "components": { "Monster": {
            "moveProbability": 0, "dropChances": [{ "item": "Iron sword", "probability": 1 }] } } },
          "Pelt box": { "base": "Wooden chest", "components": { "Chest": { "dropChances": [
            { "item": "Boar pelt", "probability": 1 }, { "item": "Boar pelt", "probability": 1 },
            { "item": "Boar pelt", "probability": 1 }] } } }
        }
        """;

    [Fact]
    public void Loot_is_won_worn_crafted_upgraded_and_destroyed_by_keys_and_clicks_alone()
    {
        using var realm = new TestRealm(templates: Templates);
        var (ana, bob) = (realm.Join("Ana"), realm.Join("Bob", at: TestRealm.Start - new Vector2(5, 0)));
        var play = new Playthrough(realm, ana);
        ana.DoOnServer(p => p.level = 10);
        ana.Give("Blue Diamond 2", 10);
        realm.Spawn<Monster>("Armed rat", TestRealm.Start + new Vector2(2, 0));
        play.Hunt("Armed rat", "start", p => p.GetInventoryIndexByName("Iron sword") != -1);

        // Bob's copy of Ana is watched, and its sprites are noted before she equips, so the later
        // comparison proves that other players see the new sword.
        var blade = bob.CopyOf(ana.Player)!.equipmentInfo[0].location!;
        var before = blade.spritesToAnimate;
        ana.Press(Key.B);
        play.TapInBag("Iron sword");
        ana.Click("Equip");
        ana.Press(Key.B);
        Assert.NotSame(before, blade.spritesToAnimate);

        var chest = realm.Spawn<Chest>("Pelt box", TestRealm.Start + new Vector2(0, 5));
        play.WalkTo(chest.Position);
        ana.Press(Key.E);
        realm.Run(1);
        play.PickUpLoot();

        ana.Press(Key.R);
        Assert.Equal(1, Craft("Leather boots", "Boar pelt").rarety);
        Assert.Equal(2, Craft("Leather boots", "Leather boots", "Blue Diamond 2").rarety);
        Craft("Blue Diamond 3", "Leather boots");
        // The single upgrade used up all ten diamonds, and destroying the boots took the last
        // pair.
        Assert.Equal((0, 0), (ana.Count("Leather boots"), ana.Count("Blue Diamond 2")));

        // Needs the crafting window open. It waits for success, then checks that the chosen
        // ingredients were reset to -1, because a leftover choice would spoil the next craft.
        Item Craft(string product, params string[] ingredients)
        {
            Array.ForEach(ingredients, play.TapInBag);
            ana.Click("Craft");
            ana.Until(p => p.craftingState == CraftingState.Success, 4);
            realm.Settle();
            Assert.All(ana.Player.craftingIndices, index => Assert.Equal(-1, index));
            return ana.Read(p => p.inventory[p.GetInventoryIndexByName(product)].item);
        }
    }
}
