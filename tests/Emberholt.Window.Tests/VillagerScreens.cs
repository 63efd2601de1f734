/*
 * Visits villagers and pictures the windows they open: quests, greetings, shops, reviving and
 * duels. Each test starts its own realm with Ana, and `Visit` brings her to a villager by name.
 * Some tests also check behaviour: a window closes on Escape, Tab reaches the expected window, and
 * the shop stays where it was, which `PlaceOf` measures.
 */
namespace Emberholt.Window.Tests;

public class VillagerScreens
{
    [Fact]
    public void Quests_from_the_welcome_to_the_log()
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana");
        // Shot before "Got it", which dismisses the welcome.
        ana.ShootAndCheck("welcome");
        ana.Click("Got it");
        ana.Shoot("quest-marker");

        ana.Visit("Elder Maren");
        ana.ShootAndCheck("npc-quest-offer");

        ana.DoOnServer(player => player.level = 10);
        // One finished quest and three running ones, given before the visit to Oda so that her
        // list and the log have several states to show.
        ana.GiveQuest("Out for a Walk", completed: true);
        ana.GiveQuest("A Bottle for Fenna");
        ana.GiveQuest("Tails for Proof");
        ana.GiveQuest("Craft 1 rat");
        ana.Visit("Innkeeper Oda");
        ana.Click("Accept");
        ana.ShootAndCheck("npc-quest-list");
        ana.Click("Talk");
        ana.ShootAndCheck("npc-dialogue");

        ana.Visit("Keeper Fenna");
        ana.ShootAndCheck("npc-quest-gather");

        ana.Place(new Vector2(29, 73));
        realm.Run(1.5f);
        ana.Shoot("quest-signs");
        ana.Press(Key.L);
        ana.ShootAndCheck("quest-log");
    }

    [Fact]
    public void A_service_window_greets_and_answers_to_keys()
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana");
        ana.Click("Got it");
        string[] villagers =
        [
            "Alchemist Quill", "Banker Aldous", "Barber Fitz", "Courier Pip", "Auctioneer Vesna", "Duellist Kael",
            "Referee Pell", "Arena Master Brutus", "Warden Grimsby", "Herald Lucan",
        ];
        foreach (var name in villagers)
        {
            ana.Visit(name);
            // Named by the last word, so "Arena Master Brutus" becomes `greeting-brutus`.
            ana.ShootAndCheck($"greeting-{name.Split(' ')[^1].ToLowerInvariant()}");
            // The first twenty characters identify the greeting. A shorter one would make the
            // range throw.
            var welcome = ana.NpcNamed(name).welcome[..20];
            Assert.Contains(ana.Texts(), text => text.Contains(welcome));
            // Tab moves the selection first, so Escape is tried with the keyboard already in use.
            ana.Press(Key.Tab);
            ana.Press(Key.Escape);
            Assert.DoesNotContain(ana.Texts(), text => text.Contains(welcome));
        }
    }

    [Theory]
    [InlineData("Smith Torvald", "Shop")]
    [InlineData("Hunter Wren", "Quests")]
    public void Tab_reaches_a_service_beside_the_bag_or_within_sight_of_monsters(string villager, string window)
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana");
        ana.Visit(villager);

        // The count is part of the check: the selection must stand in the named window after
        // exactly 34 presses, so adding or removing a stop on the way can change the result.
        for (var i = 0; i < 34; i++)
        {
            ana.Press(Key.Tab);
        }

        // With nothing selected, or a selection outside a window frame, the chain gives null and
        // the assertion fails.
        Assert.Equal(window, ana.Read(() => UISystem.Current.Selected?.Object.GetInParents<WindowFrame>()?.Object.Name));
    }

    [Fact]
    public void Villagers_offer_their_services()
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana");
        ana.Click("Got it");
        ana.DoOnServer(player => player.gold = 1234);
        // The slot is kept because the selling step finds the tails by it.
        var tails = ana.Give("Rat tail", 7);

        ana.Visit("Smith Torvald");
        var trading = ana.Window<UINpcTrading>();

        // Picking a ware, or something to sell, leaves the window where it was.
        var place = PlaceOf(ana, trading.panel);
        ana.Click(UIInventorySlot.In(trading.content, 0).button);
        ana.ShootAndCheck("npc-shop");
        Assert.Equal(place, PlaceOf(ana, trading.panel));

        ana.Visit("Merchant Sabir");
        var bag = ana.Window<UINpcDialogue>().inventoryPanel!.Object.GetInChildren<UIInventory>()!;
        ana.Click(UIInventorySlot.In(bag.content, tails).button);
        ana.Click("Max");
        ana.ShootAndCheck("npc-shop-selling");
        // Compares with the place measured at the smith, so the window must also stay put between
        // two merchants and between buying and selling.
        Assert.Equal(place, PlaceOf(ana, trading.panel));

        var horse = ana.Give("Horse");
        ana.Give("Strider");
        // The slot is replaced by a copy whose item has no health left, giving Sister Amabel a
        // horse to revive. The Strider is left as it was given.
        ana.DoOnServer(player => player.inventory[horse] = new(player.inventory[horse].item with { summonedHealth = 0 }));
        ana.Visit("Sister Amabel");
        ana.Click<UINpcRevive>(window => UIInventorySlot.In(window.companions, 0).button);
        ana.ShootAndCheck("npc-revive");
        ana.Press(Key.Escape);
        ana.Press(Key.Escape);

        ana.Visit("Duellist Kael");
        ana.ShootAndCheck("npc-pvp");

        ana.Place(new Vector2(34, 63));
        ana.Shoot("villagers");
    }

    /// <summary>
    /// The layout is rebuilt before the area is read; otherwise a change still pending could pass
    /// for a window that had not moved.
    /// </summary>
    private static Area PlaceOf(TestClient client, Widget window) => client.Read(() =>
    {
        UISystem.Current.RebuildLayout();
        return window.Rect;
    });
}
