/*
 * Checks what a realm writes to its store and what comes back: over a restart, at a checkpoint,
 * when a player leaves and while writing fails. ChangeEverything gives a player values that differ
 * from the defaults, and CharacterSaver.Capture takes the record that is compared. A full disk is
 * played by a committed step that throws "disk full" until its event is set; the same step then
 * passes, so the checkpoint that waited on it can be written. The tests move the realm on with Run
 * and read the saved rows through the store.
 */
using System.Text.Json;

namespace Emberholt.Game.Tests.LocalServer;

public sealed class SavingTests : IDisposable
{
    /// <summary>
    /// The numbers return in the tests: 600 is the buff time expected after a restart, and the 900
    /// extra health goes with the 950 health that ChangeEverything sets.
    /// </summary>
    private const string Data = """
        {
          "Pebble": { "kind": "ScriptableItem", "maxStack": 50 },
          "Errand": { "kind": "KillPlayerQuest" },
          "Test vigour": { "kind": "TargetBuffSkill", "buffTime": { "baseValue": 600 }, "healthMaxBonus": { "baseValue": 900 } }
        }
        """;

    private readonly TestRealm realm = new(Data);

    public void Dispose() => realm.Dispose();

    [Fact]
    public void Every_lasting_value_survives_a_restart()
    {
        var ana = realm.Join("Ana", at: new Vector2(20, 30));
        ana.DoOnServer(ChangeEverything);
        var before = ana.ReadOnServer(CharacterSaver.Capture);

        // So that a member added to the record is added to this test too.
        var blank = new CharacterRecord();
        // Goes through the record's properties by reflection, so one that ChangeEverything leaves
        // at its default fails here instead of passing the comparison below unnoticed.
        Assert.All(typeof(CharacterRecord).GetProperties(), member =>
            Assert.NotEqual(Describe(member.GetValue(blank)), Describe(member.GetValue(before))));

        realm.Restart();
        var back = realm.Join("Ana");

        var after = back.ReadOnServer(CharacterSaver.Capture);
        Assert.Equal(Describe(WithoutTimes(before)), Describe(WithoutTimes(after)));
        Assert.Equal(back.Read(p => FinePebbles(3)), back.Read(p => p.inventoryBank[17]));
        // The bank comes back with its 20 slots, the empty ones included, and the health is not
        // cut down although it was set with the buff's bonus in force.
        Assert.Equal((950, 20), back.Read(p => (p.health, p.inventoryBank.Count)));
    }

    [Fact]
    public void Cooldowns_run_on_while_away_and_buffs_wait()
    {
        // Moves the realm's clock away from its start before any end time is set.
        realm.Run(30);
        realm.Join("Ana").DoOnServer(ChangeEverything);

        // With 200 seconds away, the skill's 300 seconds become 100, the item's 100 are over, and
        // the daily times fall from 1000, 2000, 3000 and 4000 to 800, 1800, 2800 and 3800. The
        // buff keeps its 600, since it counts time in the game.
        realm.Restart(downtime: TimeSpan.FromSeconds(200));
        var ana = realm.Join("Ana");

        Assert.Equal(600, ana.Read(p => p.buffs[0].BuffTimeRemaining()), tolerance: 2f);
        Assert.Equal(100, ana.Read(p => p.skills[1].CooldownRemaining()), tolerance: 2f);
        Assert.Equal(0, ana.Read(p => Utils.SecondsUntil(p.itemCooldowns[7])));
        // Rounding to tens absorbs the moments that joining takes and the fraction lost in the
        // cast to uint: 797.4 gives 80 tens, so 800.
        Assert.Equal(
            [800, 1800, 2800, 3800],
            ana.Read(p => new[] { p.nextTimeDailyPetArena, p.nextTimeDailyFootball, p.nextTimeDailyCTF, p.nextTimeDailyReward }
                .Select(time => (int)Math.Round((time - NetTime.Now) / 10) * 10).ToArray()));
    }

    [Fact]
    public void A_change_is_saved_within_seconds_and_a_leaver_takes_everyone_along()
    {
        var (ana, bob) = (realm.Join("Ana"), realm.Join("Bob"));
        ana.DoOnServer(p => p.gold = 100);
        realm.Run(5);
        Assert.Equal((100, 0), SavedGold());

        // The gold changes hands in one step and Bob leaves before the realm runs on. Had his
        // leaving written just his own row, the store would hold 100 for both and the gold would
        // have doubled.
        ana.DoOnServer(p => (p.gold, bob.ServerPlayer.gold) = (0, 100));
        bob.Leave();

        Assert.Equal((0, 100), SavedGold());
    }

    [Fact]
    public void A_failed_checkpoint_writes_nothing_and_is_made_good_later()
    {
        var (ana, _) = (realm.Join("Ana"), realm.Join("Bob"));
        realm.Store.Define("CREATE TABLE tithes (gold INTEGER)");
        realm.Server.ExpectError("disk full");
        using var diskHasRoom = new ManualResetEventSlim();

        // The gold, the tithe and the step that fails are handed over in one go, so they share a
        // checkpoint and must be written together or not at all.
        ana.DoOnServer(p =>
        {
            p.gold = 90;
            realm.Rules.Checkpoints.Commit(sql => sql.Execute("INSERT INTO tithes VALUES (?1)", 10));
            realm.Rules.Checkpoints.Commit(_ => Assert.True(diskHasRoom.IsSet, "disk full"));
        });
        // While the checkpoint cannot be written, a read throws rather than answer with rows that
        // are out of date.
        Assert.Throws<IOException>(() => SavedGold());
        diskHasRoom.Set();

        // The realm has not run since the disk had room, so the read must not answer before the
        // waiting checkpoint is in.
        Assert.Equal((90, 0), SavedGold());
        // One row and not two: the insert of the failed attempt was undone before the step ran
        // again.
        Assert.Equal([10], realm.Store.Read(sql => sql.Query("SELECT gold FROM tithes", row => row.GetInt32(0))));
    }

    [Fact]
    public void A_checkpoint_that_waits_for_the_disk_writes_the_instant_at_which_it_was_taken()
    {
        var ana = realm.Join("Ana");
        realm.Server.ExpectError("disk full");
        using var diskHasRoom = new ManualResetEventSlim();
        long? goldAfterFirst = null;
        ana.DoOnServer(p =>
        {
            p.gold = 100;
            realm.Rules.Checkpoints.Commit(_ => Assert.True(diskHasRoom.IsSet, "disk full"));
        });
        // Lets the first checkpoint be taken, with 100 gold, before the gold changes again.
        realm.Run(1);

        // The second checkpoint's own rows see what the first one wrote.
        ana.DoOnServer(p =>
        {
            p.gold = 50;
            realm.Rules.Checkpoints.Commit(sql => goldAfterFirst = CharacterTable.Find(sql, "Ana")!.Gold);
        });
        realm.Run(1);
        diskHasRoom.Set();

        // This read has to come before the next assertion: the second checkpoint sets
        // goldAfterFirst while it is written, and the 50 shows that it has been.
        Assert.Equal(50, realm.Store.Read(sql => CharacterTable.Find(sql, "Ana"))!.Gold);
        // The first checkpoint reached the disk when Ana already had 50 gold, so 100 proves that
        // it kept the values of its own moment and did not look at the live player.
        Assert.Equal(100, goldAfterFirst);
    }

    [Fact]
    public void While_nothing_can_be_saved_nobody_logs_in_and_once_it_can_everything_is_written()
    {
        const string Refusal = "The server cannot save at the moment. Please try again later.";
        var ana = realm.Join("Ana");
        realm.Server.ExpectError("disk full");
        using var diskHasRoom = new ManualResetEventSlim();
        ana.DoOnServer(_ => realm.Rules.Checkpoints.Commit(_ => Assert.True(diskHasRoom.IsSet, "disk full")));
        // Changed after the failing step was handed over, so this gold shows at the end whether
        // later changes were kept too.
        ana.DoOnServer(p => p.gold = 90);
        // Long enough for several checkpoints to fall due and pile up; the text of Unsaved must
        // count 3 to 9 of them.
        realm.Run(11);

        var bob = realm.Launch("Bob");
        bob.LogIn();
        Assert.True(bob.HasLogged(Refusal));
        Assert.Equal(NetworkState.Offline, bob.Manager.state);

        // The writer may have failed on its own thread just now; what it reported is logged at the server's next step.
        realm.Run(1);
        // The failure is logged once, however many attempts follow it.
        Assert.Single(realm.Server.Logged, entry => entry.Message.Contains("disk full", StringComparison.Ordinal));
        Assert.Matches(@"^whatever changed after .* UTC, in [3-9] saves, because .*disk full", realm.Store.Unsaved);

        diskHasRoom.Set();
        realm.Run(5);

        // The next checkpoint's write may still be on the writer's thread; its news is logged at the step after it. The
        // writer runs on the shared thread pool and syncs the disk at each save, so a busy machine can keep it a while.
        Assert.True(SpinWait.SpinUntil(() => !realm.Store.IsWriting, TimeSpan.FromSeconds(60)));
        realm.Run(1);
        Assert.True(realm.Server.HasLogged("Saving works again"));
        Assert.Null(realm.Store.Unsaved);
        Assert.Equal(90, realm.Store.Read(sql => CharacterTable.Find(sql, "Ana"))!.Gold);
        bob.LogIn();
        Assert.Equal(NetworkState.Lobby, bob.Manager.state);
    }

    [Fact]
    public void A_lobby_request_while_nothing_can_be_read_is_told_so_and_keeps_the_lobby()
    {
        // Bob logs in and makes his character while saving still works, since a login would be
        // refused later. Ana is there so that the failing step can be committed from a player on
        // the server.
        var bob = realm.Launch("Bob");
        bob.LogIn();
        bob.Create("Bob");
        var ana = realm.Join("Ana");
        realm.Server.ExpectError("disk full");
        using var diskHasRoom = new ManualResetEventSlim();
        ana.DoOnServer(_ => realm.Rules.Checkpoints.Commit(_ => Assert.True(diskHasRoom.IsSet, "disk full")));
        realm.Run(11);

        bob.Do(() =>
        {
            NetClient.MarkReady();
            NetClient.Send(new CharacterSelectMsg { index = 0 });
        });
        realm.Run(1);

        Assert.True(bob.HasLogged("The server cannot save at the moment. Please try again later."));
        Assert.Equal(NetworkState.Lobby, bob.Manager.state);
        // The request must be turned down with a message, not by an exception on the server.
        Assert.DoesNotContain(realm.Server.Logged, entry => entry.Kind == LogKind.Exception);
        // Lets the waiting checkpoint through before the realm is disposed.
        diskHasRoom.Set();
    }

    [Fact]
    public void A_save_from_other_content_still_loads()
    {
        // Leaving writes the character's row and takes her out of the realm, so no later save of a
        // live player overwrites the edit.
        realm.Join("Ana").Leave();
        // Stands for content that has changed: a position off the map, and an item, a buff and a
        // skill whose hashes 1, 2 and 3 this realm does not know. Loading falls back to the start,
        // an empty slot and no buff, and the first skill has level 1.
        realm.Store.Write(sql => CharacterTable.Edit(sql, "Ana", record => record with
        {
            Position = new Vector2(-500, 9000),
            Inventory = [new SlotRecord { Index = 0, Hash = 1, Amount = 1 }],
            Buffs = [new BuffRecord(2, 1, 60)],
            Skills = [new SkillRecord(3, 1, null)],
        }));

        var ana = realm.Join("Ana");

        Assert.Equal((TestRealm.Start, 0, 0), ana.Read(p => (p.Position, p.inventory[0].amount, p.buffs.Count)));
        Assert.Equal(1, ana.Read(p => p.skills[0].level));
    }

    /// <summary>
    /// Reads both rows in one go, so the pair belongs to one state of the store. Both characters
    /// must have been saved before, as a missing row throws.
    /// </summary>
    private (long Ana, long Bob) SavedGold() =>
        realm.Store.Read(sql => (CharacterTable.Find(sql, "Ana")!.Gold, CharacterTable.Find(sql, "Bob")!.Gold));

    /// <summary>
    /// Turns a value into JSON, so that lists are compared by content and not by reference. Fields
    /// are included because Vector2 keeps X and Y in fields, which would otherwise be left out.
    /// </summary>
    private static string Describe(object? value) =>
        JsonSerializer.Serialize(value, new JsonSerializerOptions { IncludeFields = true, IgnoreReadOnlyProperties = true });

    /// <summary>
    /// Clears what depends on the clock, since the two captures are taken at different moments. The
    /// entries themselves stay, so a cooldown or buff that is lost still shows; the times have a
    /// test of their own.
    /// </summary>
    private static CharacterRecord WithoutTimes(CharacterRecord record) => record with
    {
        Skills = [.. record.Skills.Select(skill => skill with { ReadyAt = null })],
        Buffs = [.. record.Buffs.Select(buff => buff with { SecondsLeft = 0 })],
        ItemCooldowns = [.. record.ItemCooldowns.Select(cooldown => cooldown with { ReadyAt = null })],
        NextPetArena = null,
        NextFootball = null,
        NextCaptureTheFlag = null,
        NextDailyReward = null,
    };

    /// <summary>
    /// Fills the item's extra fields with values unlike their defaults, so that one lost in saving
    /// shows. The amount tells the places apart: 1 in the inventory, 2 with the pet, 3 in the bank,
    /// 4 in the trash, 5 in a delivery.
    /// </summary>
    private static ItemSlot FinePebbles(int amount) => new(
        TestItems.Named("Pebble") with
        {
            rarety = 2,
            mode = 1,
            linked = 1,
            dye = 0x336699,
            shiny = true,
            summonedName = "Rocky",
            summonedCP = 1.5f,
            summonedHealth = 4,
            summonedLevel = 5,
            summonedExperience = 6,
        },
        amount);

    /// <summary>
    /// Runs on the server and must touch whatever CharacterRecord holds; a new property needs a
    /// line here. Neighbouring values differ, such as 20, 21, 22 and 23, so that two fields swapped
    /// in saving are noticed as well.
    /// </summary>
    private static void ChangeEverything(Player p)
    {
        var now = NetTime.Now;
        (p.level, p._experience, p.honor, p.skillExperience) = (20, 21, 22, 23);
        (p.strengthBase, p.intelligenceBase, p.defenseBase, p.agilityBase, p.staminaBase) = (1, 2, 3, 4, 5);
        p.skills[1] = p.skills[1] with { level = 1, cooldownEnd = now + 300 };
        // Added before the health is set, so that the 950 below comes with the bonus of 900
        // already there.
        p.buffs.Add(new Buff(null, ContentLibrary.Current.Asset<BuffSkill>("Test vigour"), 1));
        (p.health, p.mana, p.lastCombatTime) = (950, 9, now);
        (p.skillExperienceIndex, p.skillExperienceList[2], p.skillLevelList[3]) = (2, 24, 1);

        (p.gold, p.coins, p.inventoryBankSize) = (25, 26, 20);
        // Raising the size adds no slots, so empty ones are added up to 20; without them index 17
        // below might not exist.
        while (p.inventoryBank.Count < p.inventoryBankSize)
        {
            p.inventoryBank.Add(default);
        }

        (p.inventory[29], p.inventoryPet[5], p.inventoryBank[17]) = (FinePebbles(1), FinePebbles(2), FinePebbles(3));
        p.trash = FinePebbles(4);
        p.itemDelivery.Add(new ItemDelivery { itemSlot = FinePebbles(5), gold = 27 });
        p.itemCooldowns[7] = now + 100;
        p.shopServices.Add("service");

        (p.m_Grade, p.m_AdminLevel, p.m_AdminHide, p.currentTitle) = (1, 2, true, "the Bold");
        p.inventoryTitle.Add("the Bold");
        p.emojieList.Add(3);
        p.friendList.Add(new Friend { name = "Bob", level = 4, ignored = true });
        p.quests.Add(new Quest { hash = "Errand".GetStableHashCode(), progress = 6, completed = true });
        (p.experienceSeason, p.preniumSeason) = (28, true);
        p.seasonLoots.Add(new ItemSeasonSlot { rank = 2, prenium = true });
        (p.nextTimeDailyPetArena, p.nextTimeDailyFootball) = ((uint)now + 1000, (uint)now + 2000);
        (p.nextTimeDailyCTF, p.nextTimeDailyReward) = ((uint)now + 3000, (uint)now + 4000);
    }
}
