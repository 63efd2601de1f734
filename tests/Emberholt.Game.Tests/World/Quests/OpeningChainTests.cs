/*
 * Plays the opening quests in order on the shipped world, once per class, with one Playthrough
 * doing the walking, talking, hunting and buying through keys and clicks. Each stage starts from
 * what the last one left: the villager who takes in a quest also offers the next, so Accept
 * follows Complete without another walk. Before each hunt RaidUnderWay makes sure a raid is
 * running, and AssertUntouched then checks the same raiders. The stages cannot be reordered or run
 * alone.
 */
using Emberholt.LocalServer.Events;

namespace Emberholt.Game.Tests.World;

public class OpeningChainTests
{
    [Theory]
    [InlineData("Warrior")]
    [InlineData("Archer")]
    public void A_new_character_plays_the_opening_quests_by_keys_and_clicks_while_raiders_come(string className)
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana", className);
        var play = new Playthrough(realm, ana);
        // Taken from the realm's own clock, so the span checked at the end measures played time
        // and not how fast the test machine runs.
        var began = realm.Read(() => NetTime.Now);
        ana.Click("Got it");

        // A first fight.
        play.TalkTo("Elder Maren");
        play.Accept("Rats at the Gate");
        // The list is taken before the hunt, so the check after it looks at these very raiders and
        // not at whoever is alive by then.
        var raiders = RaidUnderWay(realm);
        play.Hunt("Rat", "hunt_meadow_0", player => player.CanCompleteQuest("Rats at the Gate"));
        AssertUntouched(realm, raiders);
        play.TalkTo("Hunter Wren");
        play.Complete("Rats at the Gate");

        // Loot.
        play.Accept("Tails for Proof");
        raiders = RaidUnderWay(realm);
        play.Hunt("Rat", "hunt_meadow_0", player => player.CanCompleteQuest("Tails for Proof"));
        AssertUntouched(realm, raiders);
        play.TalkTo("Hunter Wren");
        play.Complete("Tails for Proof");

        // Gear.
        play.Accept("Dressed for the Road");
        // The bag has to be on the screen first: TapInBag looks for exactly one shown bag and
        // throws if there is none.
        ana.Press(Key.B);
        foreach (var gear in (string[])["Leather boots", "Leather gloves"])
        {
            play.TapInBag(gear);
            ana.Click("Equip");
            // The amount is tested first, so an item's name is read only from a filled slot.
            Assert.Contains(ana.Player.equipment, slot => slot.amount > 0 && ana.Read(() => slot.item.name) == gear);
        }

        ana.Press(Key.B);
        play.TalkTo("Innkeeper Oda");
        play.Complete("Dressed for the Road");

        // A shop.
        play.Accept("A Bottle for Fenna");
        play.TalkTo("Merchant Sabir");
        play.Buy("Pet tonic");
        play.TalkTo("Keeper Fenna");
        play.Complete("A Bottle for Fenna");

        // Crafting.
        play.Accept("Craft 1 rat");
        // Tops up to three tails, whatever the hunts left over: with one in the bag it buys two.
        // Buy closes the windows with Escape, so each round has to talk to the merchant again.
        while (ana.Count("Rat tail") < 3)
        {
            play.TalkTo("Merchant Sabir");
            play.Buy("Rat tail");
        }

        play.TalkTo("Alchemist Quill");
        play.TapInBag("Rat tail");
        play.TapInBag("Cheese");
        ana.Click<UICrafting>(window => window.craftButton);
        // Crafting need not be done at the click, so this waits up to ten seconds for the quest to
        // become ready before closing the window.
        ana.Until(player => player.CanCompleteQuest("Craft 1 rat"), seconds: 10);
        ana.Press(Key.Escape);
        play.TalkTo("Keeper Fenna");
        play.Complete("Craft 1 rat");

        // A pet.
        play.Accept("Out for a Walk");
        ana.Press(Key.N);
        ana.Click<UIInventoryPet>(window => UIInventorySlot.In(window.content, 0).button);
        ana.Type(ana.Window<UIInventoryPet>().renameField, "Crumb");
        ana.Click("Name your pet");
        ana.Click("Summon");
        ana.Press(Key.Escape);
        raiders = RaidUnderWay(realm);
        play.Hunt("Slime", "hunt_meadow_1", player => player.CanCompleteQuest("Out for a Walk"));
        AssertUntouched(realm, raiders);
        play.TalkTo("Elder Maren");
        play.Complete("Out for a Walk");

        // This player knows the way and reads nothing: a person who reads, looks about and misses takes about ten minutes.
        Assert.InRange(realm.Read(() => NetTime.Now) - began, 90, 240);
        Assert.NotNull(ana.Read(player => player.activePet));
        Assert.True(ana.Read(ana.NpcNamed("Hunter Wren").CanPlayerAcceptAnyQuestHere), "The hunter should have more work.");
    }

    /// <summary>Sounds the alarm unless a raid is under way, and names the raiders.</summary>
    private static List<Monster> RaidUnderWay(TestRealm realm) => realm.Read(() =>
    {
        // A raid from an earlier stage may still be running; beginning another on top of it would
        // mix two groups of raiders.
        if (!NetworkManagerMMO.villageBonusManager!.underAttack)
        {
            Scene.Current.Find<EventRules>()!.Find<VillageRaid>()!.Begin();
        }

        return Monster.onlineMonsters.FindAll(monster => monster.name.StartsWith("Raider", StringComparison.Ordinal));
    });

    // Raiders start no fight, so a beginner meets them only by striking one: none may have been struck or be striking.
    private static void AssertUntouched(TestRealm realm, List<Monster> raiders)
    {
        // Without this, an empty list would skip the loop and the check would pass with no raid at
        // all.
        Assert.NotEmpty(raiders);
        foreach (var raider in raiders)
        {
            // Compares health and target as one pair: a raider without a target gives null, so
            // only full health together with no target passes.
            Assert.Equal((raider.healthMax, null), realm.Read(() => (raider.health, raider.target?.name)));
        }
    }
}
