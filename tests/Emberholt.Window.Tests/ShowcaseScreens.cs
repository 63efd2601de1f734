/*
 * Stages dressed heroes in a shipped realm and saves the pictures from Ana's view, with checks on
 * lamps and see-through props along the way. The constructor joins Ana, Isolde and Osric through
 * `Hero`; `Stand` then puts them in place and `Frame` exposes Ana's draw list to the assertions.
 * xUnit builds a new instance for each test, so each starts with a fresh realm and the same three
 * heroes.
 */
using Emberholt.LocalServer.Players;

namespace Emberholt.Window.Tests;

/// <summary>A well-dressed company. The README's pictures in <c>docs/images</c> are copies of these.</summary>
public sealed class ShowcaseScreens : IDisposable
{
    private static readonly Vector2 Square = new(34, 74.4f);

    private readonly TestRealm realm = TestRealm.Shipped();
    private readonly TestClient ana;
    private readonly TestClient isolde;
    private readonly TestClient osric;

    public ShowcaseScreens()
    {
        ana = Hero("Ana", "Warrior", 27, "Braids", "Steel sword", "Steel shield", "Traveller's cape", "Steel greaves");
        isolde = Hero("Isolde", "Archer", 29, "Long hair", "Ranger's bow", "Feathered wings", "Flower wreath");
        osric = Hero("Osric", "Warrior", 51, "Full beard", "Ember sword", "Ember cuirass", "Ember helm", "Ember greaves");
        ana.Give("Large health potion", 12);
    }

    public void Dispose() => realm.Dispose();

    [Fact]
    public void The_square_by_day_and_by_lamplight()
    {
        var rider = Hero("Tamsin", "Archer", 14, "Spiky hair", "Hunter's bow", "Wizard's hat", "Strider");
        Stand(isolde, Square + new Vector2(-2.8f, -0.6f), Key.S);
        Stand(osric, Square + new Vector2(0.4f, -3.2f), Key.S);
        Stand(rider, Square + new Vector2(-8, -0.9f), Key.D);
        realm.Run(15);
        isolde.Do(player => player.CmdLaunchEmojie(2));
        ana.Shoot("showcase-village");
        // Shows that the lamps are out by day, without which the count after dark would prove
        // nothing.
        Assert.Equal(0, Frame().Light.Lamps.Length);

        // Night follows day on this clock, so the sum is the middle of the night: with 600 seconds
        // of day and 200 of night it would be 700.
        realm.Do(() => Scene.Current.Find<DayCycle>()!.TimeOfDay = DayCycle.DaySeconds + DayCycle.NightSeconds / 2);
        realm.Run(2);
        ana.Shoot("showcase-night");
        Assert.True(Frame().Light.Lamps.Length > 4, "The square's four lamps shine beside the player's own.");
    }

    [Fact]
    public void A_tree_turns_translucent_only_while_it_hides_the_player()
    {
        Assert.Equal(0, TranslucentProps());

        ana.Place(Square + new Vector2(0, 4));
        realm.Run(1);

        ana.Shoot("showcase-behind-tree");
        Assert.Equal(1, TranslucentProps());

        // Draws a new frame on each call and counts the prop quads with an alpha below 255. A quad
        // without a picture compares null with true and is left out.
        int TranslucentProps() =>
            Frame().Quads.ToArray().Count(quad => quad.Color.A < 255 && quad.Picture?.Name.Contains("props/") == true);
    }

    [Fact]
    public void A_fight_in_the_forest()
    {
        // Taking the goblin with the smallest X makes the choice the same whatever the order of
        // the list.
        var foe = realm.Read(() => Monster.onlineMonsters.Where(m => m.name == "Goblin").MinBy(m => m.Position.X)!);
        realm.Run(15);
        // Read after the 15 seconds, in which the goblin may have walked. The heroes are placed by
        // this spot, so its wandering is switched off before they are moved.
        var spot = foe.Position;
        realm.Do(() => foe.moveProbability = 0);
        Stand(ana, spot + new Vector2(-1.8f, 0), Key.D);
        Stand(isolde, spot + new Vector2(-4.5f, -1.5f), Key.D);
        osric.Place(spot + new Vector2(1.5f, -1.3f));
        osric.Hold(0.3f, Key.D);
        // Fed to the three inputs one after another, so the attacks run side by side once the
        // realm advances.
        foreach (var hero in new[] { ana, isolde, osric })
        {
            InputState.Of(hero.Peer).Feed.Press(Key.Space);
        }

        // Waits for the first wound, then 0.12 seconds more, to catch the blow rather than its
        // aftermath.
        realm.Until(() => foe.HealthPercent < 1, 10);
        realm.Run(0.12f);
        ana.Shoot("showcase-fight");
    }

    [Fact]
    public void Bag_and_equipment()
    {
        string[] worn = ["Steel cuirass", "Steel boots", "Steel gloves", "Steel belt", "Sapphire ring", "Silver amulet"];
        Array.ForEach(worn, name => Use(ana, name));
        string[] carried = ["Ember sword", "Ranger's hood", "Ember amulet", "Golden crown", "Homeward stone", "Horse"];
        Array.ForEach(carried, name => ana.Give(name));
        string[] stacked = ["Large mana potion", "Blue Diamond", "Cheese", "Apple", "Ember core", "Healing herb", "Iron ore"];
        // Half the name's length gives varied stacks: 8 of "Large mana potion", 3 of "Cheese", 2
        // of "Apple".
        Array.ForEach(stacked, name => ana.Give(name, name.Length / 2));
        isolde.Leave();
        osric.Leave();
        realm.Run(15);
        ana.Press(Key.B);
        ana.Press(Key.G);
        // Checked before the shot, unlike in `ShootAndCheck`, so a layout fault here leaves no new
        // picture.
        ana.AssertLayout();
        ana.Shoot("showcase-windows");
    }

    /// <summary>
    /// `Give` returns the bag slot, and the item is then used by the command a player would send.
    /// </summary>
    private static void Use(TestClient hero, string itemName)
    {
        var slot = hero.Give(itemName);
        hero.Do(player => player.CmdUseInventoryItem(slot));
    }

    private static void Stand(TestClient hero, Vector2 place, Key facing)
    {
        // Holding the key turns the hero; 0.06 seconds keeps the step away from `place` small.
        hero.Place(place);
        hero.Hold(0.06f, facing);
    }

    private DrawList Frame() => Screen.Of(ana.Peer).Draw();

    private TestClient Hero(string name, string className, int level, params string[] outfit)
    {
        var hero = realm.Join(name, className);
        hero.Click("Got it");
        hero.DoOnServer(player => (player.level, player.gold) = (level, 128450));
        Array.ForEach(outfit, item => Use(hero, item));
        hero.DoOnServer(player =>
        {
            // Read once level and outfit are set. Multiplying first keeps whole-number division
            // from turning 3 / 5 into zero: a maximum of 1000 gives 600.
            player.experience = player.experienceMax * 3 / 5;
            player.Revive();
        });
        return hero;
    }
}
