/*
 * Tests quests in a small village with one player, Ana, on a realm built anew for each test. Most
 * tests set up state on the server with GiveQuest, Give or DoOnServer, act through the window or
 * by sending commands, then read back what Ana's client knows. Commands sent directly skip the
 * window's own limits, so they show that the server enforces the rules by itself. Held, Progress
 * and MarkerOf are the shared ways to read the outcome.
 */
namespace Emberholt.Game.Tests.World;

public sealed class QuestTests : IDisposable
{
    /// <summary>
    /// These four are the numbers the quest commands take. Tests also send -1, 4 and int.MaxValue,
    /// which match no offer and must change nothing.
    /// </summary>
    private const int Errand = 0;
    private const int Cull = 1;
    private const int Well = 2;
    private const int FirstPet = 3;

    private readonly TestRealm realm = VillageFixture.Create();
    private readonly TestClient ana;

    /// <summary>
    /// The test framework makes a new instance for each test, so no quest, item or toast carries
    /// over from one to the next.
    /// </summary>
    public QuestTests() => ana = realm.Join("Ana");

    private string Marker => MarkerOf("Giver");

    public void Dispose() => realm.Dispose();

    [Fact]
    public void A_quest_is_taken_fulfilled_and_handed_in_through_the_window()
    {
        // Starting from zero lets the later check compare gold with the reward exactly.
        ana.DoOnServer(player => player.gold = 0);
        ana.Visit("Giver");
        Assert.Equal("?", Marker);
        Assert.Equal(2469, ana.Window<UINpcQuests>().rewardMoney.Amount);

        ana.Press(Key.Enter);
        // Enter has to accept the quest without also putting the cursor into a text field.
        Assert.False(ana.Read(UIUtils.AnyInputActive));
        Assert.True(ana.Shows("0/3 Pebble"));
        Assert.False(ana.Window<UINpcQuests>().m_ButtonAction.Interactable);

        // Five for a goal of three: the display stops at 3/3, and handing in takes only three,
        // which leaves the two counted below.
        ana.Give("Pebble", 5);
        Assert.True(ana.Shows("3/3 Pebble Complete!"));
        Assert.Equal("!", Marker);

        ana.Click("Complete");
        // Hands in a second time past the window. The single reward, single relic and single toast
        // below prove that it had no effect.
        ana.Do(player => player.CmdCompleteQuest(Errand));
        Assert.Equal((2469L, 20L), ana.Read(player => (player.gold, player.experience)));
        Assert.Equal((2, 1), (ana.Count("Pebble"), ana.Count("Relic")));
        Assert.Equal(["Quest Errand completed"], ana.Toasts);
    }

    [Fact]
    public void Accepting_needs_the_level_the_predecessor_the_right_villager_and_room_in_the_log()
    {
        ana.Visit("Giver");
        // At this point Cull lacks both its level and its predecessor, and the last three numbers
        // are no offers at all.
        Accept(Cull, FirstPet, -1, 4, int.MaxValue);
        Assert.Empty(Held());

        ana.GiveQuest("Errand", completed: true);
        // Errand is already done and cannot be taken again; Cull now has its predecessor but still
        // lacks the level.
        Accept(Errand, Cull);
        Assert.Equal(["Errand"], Held());

        // A limit of one still leaves room, because the completed Errand does not count. Cull
        // fills it, so the second Cull and Well are refused.
        ana.DoOnServer(player => (player.level, player.activeQuestLimit) = (2, 1));
        Accept(Cull, Cull, Well);
        Assert.Equal(["Errand", "Cull"], Held());
    }

    [Fact]
    public void Handing_in_needs_room_for_the_reward_and_the_right_villager()
    {
        ana.GiveQuest("Errand");
        ana.GiveQuest("Well");
        ana.Place(VillageFixture.Well);
        // One more than the quest takes: the pebble left over keeps its slot, so handing in would
        // free no room for the reward.
        ana.Give("Pebble", 4);
        ana.Give("Relic", ana.Read(player => player.InventorySlotsFree()));
        ana.Visit("Giver");

        ana.Do(player => player.CmdCompleteQuest(Errand));
        ana.Do(player => player.CmdCompleteQuest(Well));

        // The only toast is the progress from standing at the well; a quest handed in would have
        // added a second one.
        Assert.Equal(["Well 1/1"], ana.Toasts);
        Assert.Equal(2, ana.Read(player => player.CountIncompleteQuests()));
        Assert.Contains(ana.Texts(), text => text.EndsWith("Not enough inventory space!", StringComparison.Ordinal));
    }

    [Fact]
    public void Neither_a_completed_quest_nor_the_first_pet_can_be_abandoned()
    {
        ana.GiveQuest("Errand", completed: true);
        ana.GiveQuest("Cull");
        ana.GiveQuest("Craft 1 rat");
        ana.Visit("Giver");

        // The button drops Cull, the one quest here that may go. The two commands below try the
        // protected ones directly.
        ana.Click("Abandon");
        ana.Do(player => player.CmdAbandonQuest(Errand));
        ana.Do(player => player.CmdAbandonQuest(FirstPet));

        Assert.Equal(["Errand", "Craft 1 rat"], Held());
    }

    [Fact]
    public void In_training_the_reward_goes_to_the_branch()
    {
        // With a branch chosen, the reward must land in the list entry at this index and leave
        // ordinary experience at zero.
        ana.DoOnServer(player => (player.level, player.skillExperienceIndex) = (40, 1));
        ana.GiveQuest("Errand");
        ana.Give("Pebble", 3);
        ana.Visit("Giver");

        ana.Click("Complete");

        Assert.Equal(0, ana.Read(player => player.experience));
        Assert.True(ana.Read(player => player.skillExperienceList[1]) > 0);
    }

    [Fact]
    public void Counters_stop_at_their_goal_and_a_lost_match_counts_only_where_it_may()
    {
        foreach (var quest in (string[])["Arena", "Siege", "Tower", "Kick", "Flag"])
        {
            ana.GiveQuest(quest);
        }

        // The third arena call exceeds the goal of two and must bring neither progress nor a
        // toast. The lost fightball match counts, while of the two flag matches only the won one
        // does.
        ana.DoOnServer(player =>
        {
            player.QuestsOnPetArena();
            player.QuestsOnPetArena();
            player.QuestsOnPetArena();
            player.QuestsOnFreeVillage();
            player.QuestsOnGuildTower();
            player.QuestsOnFightball(win: false);
            player.QuestsOnCTF(win: false);
            player.QuestsOnCTF(win: true);
        });

        Assert.Equal(["Arena 1/2", "Arena 2/2", "Siege 1/2", "Tower 1/2", "Kick 1/2", "Flag 1/2"], ana.Toasts);
        Assert.Equal([2, 1, 1, 1, 1], Progress());
    }

    [Fact]
    public void Only_the_wanted_monster_murderer_and_pet_count()
    {
        var bob = realm.Join("Bob");
        var rat = realm.Spawn<Monster>("Rat", VillageFixture.Far);
        var slime = realm.Spawn<Monster>("Slime", VillageFixture.Far);
        ana.GiveQuest("Cull");
        ana.GiveQuest("Bounty");
        ana.GiveQuest("Hatch");

        // Nothing matches yet: the wrong monster, a rival who is no murderer, and the wrong
        // crafted item.
        Report(slime, "Pebble");
        Assert.Equal([0, 0, 0], Progress());

        bob.DoOnServer(player => player.StartMurderer());
        Report(rat, "Whistle");
        Assert.Equal([1, 1, 1], Progress());

        void Report(Monster victim, string crafted) => ana.DoOnServer(player =>
        {
            player.QuestsOnKilled(victim);
            var rival = Player.onlinePlayers["Bob"];
            // Health is zero before the damage is reported, so the blow counts as a kill. Revive
            // then restores Bob for the next report.
            rival.health = 0;
            player.OnDamageDealtTo(rival);
            rival.Revive();
            player.QuestsOnCrafted(new Item(ScriptableItem.WithHash(crafted.GetStableHashCode())));
        });
    }

    [Fact]
    public void The_log_lists_running_quests_and_folds_them()
    {
        ana.GiveQuest("Errand", completed: true);
        ana.GiveQuest("Cull");
        ana.Press(Key.L);
        Assert.True(ana.Shows("Cull: 0/2 Rat for 7"));
        // The completed Errand must not be listed, neither open nor folded.
        Assert.False(ana.Shows("[-] Errand"));

        ana.Click("[-] Cull");

        Assert.True(ana.Shows("[+] Cull"));
        Assert.False(ana.Shows("Cull: 0/2 Rat for 7"));
    }

    [Fact]
    public void A_villager_without_work_names_the_next_level()
    {
        // With Errand done and Well running, Cull is what remains, and it waits for level 2, hence
        // the hint and the empty marker.
        ana.GiveQuest("Errand", completed: true);
        ana.GiveQuest("Well");
        ana.Visit("Giver");
        Assert.True(ana.Shows("lvl 2 required"));
        Assert.Equal("", Marker);
    }

    [Fact]
    public void A_sign_follows_the_quests_until_the_player_outgrows_it()
    {
        Assert.False(SignShows());
        ana.GiveQuest("Errand");
        Assert.True(SignShows());
        ana.Give("Pebble", 3);
        Assert.False(SignShows());

        // Level 6 hides the sign and level 5 shows it with the same quests, so 5 is the last level
        // at which it appears.
        ana.DoOnServer(player => player.level = 6);
        ana.GiveQuest("Cull", completed: true);
        Assert.False(SignShows());
        ana.DoOnServer(player => player.level = 5);
        Assert.True(SignShows());

        bool SignShows()
        {
            // The sign does not have to change at once, so a little over a second passes before it
            // is read.
            realm.Run(1.1f);
            return ana.Window<ConditionShower>().gameobjectToActive.Active;
        }
    }

    [Fact]
    public void A_courier_calls_only_while_something_waits()
    {
        Assert.Equal("", MarkerOf("Post"));
        ana.DoOnServer(player => player.itemDelivery.Add(new ItemDelivery { gold = 5 }));
        Assert.Equal("!", MarkerOf("Post"));
        ana.DoOnServer(player => player.itemDelivery.Clear());
        Assert.Equal("", MarkerOf("Post"));
    }

    private string MarkerOf(string villager)
    {
        // One step lets the change reach the client, whose own copy of the villager is read here,
        // not the server's.
        realm.Step();
        return ana.CopyOf(ana.NpcNamed(villager))!.questOverlay!.Text;
    }

    /// <summary>
    /// Sends the offers in the given order, past the window, so only the server's checks decide
    /// which are taken.
    /// </summary>
    private void Accept(params int[] offers) => ana.Do(player => Array.ForEach(offers, player.CmdAcceptQuest));

    private List<string> Held() => ana.Read(player => player.quests.Select(quest => quest.name).ToList());

    /// <summary>
    /// Follows the order in which the quests were given, so expected lists must be written in that
    /// order.
    /// </summary>
    private List<int> Progress() => ana.Read(player => player.quests.Select(quest => quest.progress).ToList());
}
