/*
 * Plays through the shipped map to check that its content hangs together: quests, villagers,
 * services, portals and the dungeon. Each test starts its own TestRealm.Shipped; some only query
 * the scene, others join a player called Ana and act through her. Villagers, quests and ways are
 * gathered from the scene and the quest table, so newly shipped ones are checked without a change
 * here.
 */
namespace Emberholt.Game.Tests.World;

public class ShippedVillageTests
{
    [Fact]
    public void Every_quest_can_be_taken_and_handed_in_and_every_kind_is_used()
    {
        using var realm = TestRealm.Shipped();
        realm.Do(() =>
        {
            var offers = Scene.Current.FindAll<Npc>().SelectMany(npc => npc.quests).ToList();
            var quests = ScriptableQuest.dict.Values.ToList();
            var kinds = typeof(Quest).Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(ScriptableQuest)) && !type.IsAbstract);

            // Accepting and handing in are checked apart, so one villager may give a quest and
            // another may close it.
            Assert.Empty(quests.Except(offers.Where(offer => offer.acceptHere).Select(offer => offer.quest)));
            Assert.Empty(quests.Except(offers.Where(offer => offer.completeHere).Select(offer => offer.quest)));
            // GetType is exact: a quest of a derived kind does not count for its parent kind, so a
            // new concrete quest class needs a shipped quest of its own.
            Assert.Empty(kinds.Except(quests.Select(quest => quest.GetType())));
            Assert.All(quests.OfType<LocationQuest>(), quest =>
                Assert.Contains(Scene.Current.Roots, root => root.Tag == "QuestLocation" && root.Name == quest.name));
        });
    }

    [Fact]
    public void Every_villager_can_be_walked_up_to_and_shows_all_its_wares()
    {
        using var realm = TestRealm.Shipped();
        realm.Join("Ana").Do(player => Assert.All(Scene.Current.FindAll<Npc>(), npc =>
        {
            var path = new NavMeshPath2D();
            player.RequiredAgent.Warp(new MapPoint(npc.name == "Steward Pim" ? "pet_arena_entry" : "start").Position);
            player.RequiredAgent.CalculatePath(npc.Position, path);
            // The last corner is as near as the walk gets, so a villager may stand off the path as
            // long as the rest is within interactionRange.
            Assert.InRange(Vector2.Distance(path.corners[^1], npc.Position), 0, player.interactionRange);
            Assert.InRange(npc.saleItems.Length, 0, UINpcTrading.SlotCount);
        }));
    }

    [Fact]
    public void Every_service_is_the_first_of_some_villager_and_every_dialogue_button_shows_at_one()
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana");
        ana.DoOnServer(player => player.level = 20);
        var dialogue = ana.Window<UINpcDialogue>();
        // Reflection picks up each public field whose name starts with npc, so a new service joins
        // the check by its name; the buttons below are listed by hand.
        var services = typeof(UINpcDialogue).GetFields().Where(field => field.Name.StartsWith("npc"))
            .ToDictionary(field => field.Name, field => (Widget)field.GetValue(dialogue)!);
        var unseen = services.Keys.ToHashSet();
        List<Button> unseenButtons =
        [
            dialogue.questsButton, dialogue.tradingButton, dialogue.teleportButton, dialogue.guildButton,
            dialogue.reviveButton,
        ];

        foreach (var name in realm.Read(() => Scene.Current.FindAll<Npc>().Select(npc => npc.name).ToList()))
        {
            ana.Visit(name);
            // Checked before Talk is clicked, so only what the visit itself opens counts.
            unseen.RemoveWhere(service => services[service].Visible);
            if (ana.Shows("Talk"))
            {
                ana.Click("Talk");
                unseenButtons.RemoveAll(button => button.Visible);
            }

            // Drops the villager just visited, so that the next visit does not begin with an old
            // target.
            ana.DoOnServer(player => player.target = null);
        }

        Assert.Empty(unseen);
        Assert.Empty(unseenButtons);
    }

    /// <summary>
    /// The limits of 10 and 5.5 are half the view's width and height, since the distance is
    /// measured from the camera in its middle.
    /// </summary>
    [Fact]
    public void A_newcomer_sees_a_quest_giver_from_where_it_starts()
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana");
        realm.Run(1);

        // The camera shows about 20 × 11 units around it.
        Assert.Contains(ana.Read(() => Scene.Current.FindAll<Npc>()), npc => ana.Read(() =>
            npc.questOverlay is { Text: "?" } marker
            && Vector2.Abs(marker.Position - Camera.Main!.Position) is { X: < 10, Y: < 5.5f }));
    }

    [Fact]
    public void The_mage_sends_a_visitor_on_at_once()
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana");
        var destination = realm.Read(() => ana.NpcNamed("Mage Orrin").teleportTo!.Position);

        ana.Visit("Mage Orrin");

        Assert.InRange(Vector2.Distance(destination, ana.Player.Position), 0, 0.2f);
        Assert.Null(ana.Read(player => player.target));
    }

    [Fact]
    public void No_way_ends_in_a_wall_or_in_another_portal()
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana");
        // The top level and the finished quest keep entry conditions from turning her away, so
        // that a wrong landing points to the exit.
        ana.DoOnServer(player => player.level = player.maxLevel);
        ana.GiveQuest("The Old Mine", completed: true);
        var ways = realm.Read(() => Scene.Current.FindAll<Portal>().Select(way => (way.Position, way.destination!.Position))
            .Concat(Scene.Current.FindAll<Teleporter>().Select(way => (way.Position, way.teleportPoint!.Position)))
            .ToList());

        // With no ways found, the loop would pass without checking anything.
        Assert.NotEmpty(ways);
        foreach (var (entrance, exit) in ways)
        {
            ana.Place(entrance);
            realm.Settle();
            // A player pushed out of a wall or carried on by a second portal would settle away
            // from the exit.
            Assert.InRange(Vector2.Distance(exit, ana.Player.Position), 0, 0.2f);
        }
    }

    [Fact]
    public void The_dungeon_costs_a_ticket_and_its_portal_leads_back()
    {
        using var realm = TestRealm.Shipped();
        var ana = realm.Join("Ana");
        ana.Visit("Warden Grimsby");
        ana.Do(player => player.CmdNpcTeleportDungeon());
        Assert.Contains("You need a dungeon ticket", ana.Toasts);

        // Two tickets, so that the one left over shows that a trip takes exactly one.
        ana.Give(ItemNames.DungeonTicket, 2);
        ana.Do(player => player.CmdNpcTeleportDungeon());
        Assert.Equal(1, ana.Count(ItemNames.DungeonTicket));
        Assert.InRange(DistanceTo("dungeon_entry"), 0, 0.2f);

        ana.Hold(0.5f, Key.A);
        Assert.InRange(DistanceTo("exit_dungeon"), 0, 2);

        float DistanceTo(string marker) =>
            ana.Read(player => Vector2.Distance(player.Position, TileMap.Current!.Marker(marker).Position));
    }
}
