/*
 * Checks the shared rules of Entity on a running host: stats, resources, buffs, casts, death,
 * visibility, areas, popups and the bytes of its network state. The constructor makes a new
 * DummyHost for each test and spawns one dummy beside the host's player, and Dispose tears the
 * host down. Code that touches entities or content goes through peer.Do or peer.Read, while
 * peer.Step and peer.Run let frames and time pass between a change and its check. The numbers
 * follow from the skills in DummyHost's JSON.
 */
using static Emberholt.Game.Tests.Core.FixtureContent;

namespace Emberholt.Game.Tests.Core;

public sealed class EntityTests : IDisposable
{
    private readonly DummyHost host = new();
    private readonly TestPeer peer;
    private readonly Dummy dummy;

    public EntityTests()
    {
        peer = host.Peer;
        dummy = host.Spawn();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At level 0 a passive is not learned and adds nothing, and a learned buff skill such as Giant
    /// adds nothing until its buff is on the entity.
    /// </summary>
    [Fact]
    public void Stats_count_learned_passives_and_buffs() => peer.Do(() =>
    {
        dummy._defense = new LinearInt(10);
        dummy.skills.Add(Skill("Tough", level: 0));
        dummy.skills.Add(Skill("Giant"));
        Assert.Equal((110, 10, 3f), (dummy.healthMax, dummy.defense, dummy.speed));

        // Level 2 of Tough gives 10 + 10 = 20 health, so 110 becomes 130. Its 900 percent bonus
        // leaves no trace in the result.
        dummy.skills[0] = Skill("Tough", level: 2);
        dummy.AddOrRefreshBuff(Buff("Giant"));
        dummy.AddOrRefreshBuff(Buff("Frost"));
        // Giant's 50 percent turns 130 into 195, and its 25 percent turns a defense of 10 into
        // 12.5, which is cut to 12. Frost freezes, so speed is 0 in spite of its bonus of 9.
        Assert.Equal((195, 12, 0f, 3), (dummy.healthMax, dummy.defense, dummy.speed, dummy.manaRecoveryRate));
    });

    // What the buffs and passives add is kept between reads: each change of either list must show at the next read.
    [Fact]
    public void Stats_follow_every_change_of_the_buffs_and_the_passives() => peer.Do(() =>
    {
        dummy._defense = new LinearInt(10);
        dummy.skills.Add(Skill("Tough", level: 0));
        (Action Change, (int, int, float, float) Stats)[] steps =
        [
            (() => { }, (110, 10, 3f, 1f)),
            (() => dummy.skills[0] = Skill("Tough", level: 2), (130, 10, 3f, 1f)),
            (() => dummy.AddOrRefreshBuff(Buff("Giant")), (195, 12, 3f, 1.5f)),
            (() => dummy.AddOrRefreshBuff(Buff("Frost")), (195, 12, 0f, 1.5f)),
            (() => dummy.RemoveBuff("Giant"), (130, 10, 0f, 1f)),
            (() => dummy.RemoveBuff("Frost"), (130, 10, 3f, 1f)),
            (() => dummy.skills[0] = Skill("Tough", level: 0), (110, 10, 3f, 1f)),
        ];
        // The steps build on each other, so their order matters. Reading all four stats after each
        // change fills whatever is kept, and a sum that was not renewed would fail the next step.
        foreach (var (change, stats) in steps)
        {
            change();
            Assert.Equal(stats, (dummy.healthMax, dummy.defense, dummy.speed, dummy.scaleSize));
        }
    });

    [Fact]
    public void Resources_stay_within_their_bounds() => peer.Do(() =>
    {
        (dummy.health, dummy.mana, dummy.gold) = (999, -1, -5);
        Assert.Equal((110, 0, 0L), (dummy.health, dummy.mana, dummy.gold));

        dummy._healthMax = new LinearInt(91);
        // Health that was at its old maximum of 110 drops as soon as the maximum does, here to 91
        // + 10 = 101.
        Assert.Equal(101, dummy.health);
        dummy.Revive(0.5f);
        // Half of 101 is 50.5 and gives 50. The share 50 / 101 is 49.5 percent and reads as 49.
        Assert.Equal((50, 49), (dummy.health, dummy.healthPct));

        dummy._healthMax = new LinearInt(-10);
        dummy.health = 5;
        // A base of -10 brings the maximum to 0, where health can only be 0 and the share must be
        // 0 instead of the result of a division by zero.
        Assert.Equal((0, 0f), (dummy.health, dummy.HealthPercent));
    });

    [Fact]
    public void Mana_comes_back_only_out_of_combat_and_health_only_to_players()
    {
        // Combat is set half a second back. After 9.2 seconds it is 9.7 seconds old and no mana
        // has returned, and after 3 more it is 12.7 seconds old and three points have. Health
        // stays at 1 because a Dummy is no player.
        peer.Do(() => (dummy.health, dummy.mana, dummy.lastCombatTime) = (1, 0, NetTime.Now - 0.5));

        peer.Run(9.2f);
        Assert.Equal(0, dummy.mana);
        peer.Run(3);
        Assert.Equal((1, 3), (dummy.health, dummy.mana));
    }

    /// <summary>
    /// Adding Giant a second time replaces the first one in its slot, even though the new level is
    /// lower: three buffs remain, all at level 1.
    /// </summary>
    [Fact]
    public void Buffs_refresh_in_place_and_end_together_with_their_size()
    {
        peer.Do(() =>
        {
            dummy.AddOrRefreshBuff(Buff("Giant", level: 3));
            dummy.AddOrRefreshBuff(Buff("Frost"));
            dummy.AddOrRefreshBuff(Buff("Curse"));
            dummy.AddOrRefreshBuff(Buff("Giant"));
        });
        peer.Run(1.9f);
        Assert.Equal([1, 1, 1], dummy.buffs.Select(buff => buff.level));
        Assert.Equal(new Vector2(1.5f), dummy.Object.LocalScale);

        // The run now totals 2.1 seconds, just past the 2 seconds of Giant and Frost. Curse, with
        // a time of -1, does not run out.
        peer.Run(0.2f);
        Assert.Equal("Curse", peer.Read(() => Assert.Single(dummy.buffs).name));
        Assert.Equal(Vector2.One, dummy.Object.LocalScale);
    }

    /// <summary>
    /// With the giver 8 units away, 2.5 seconds bring two ticks of 7, so 110 falls to 96. At 8.5
    /// units the buff is removed before a third tick can land.
    /// </summary>
    [Fact]
    public void Poison_hurts_while_its_giver_is_near()
    {
        var giver = host.Spawn(x: 8);
        peer.Do(() => dummy.AddOrRefreshBuff(Buff("Poison", giver: giver)));
        peer.Run(2.5f);
        giver.Position = new Vector2(8.5f, 0);
        peer.Run(1);

        Assert.Empty(dummy.buffs);
        Assert.Equal(96, dummy.health);
    }

    /// <summary>
    /// With a living target, Giant costs 30 of 100 mana, buffs the target and starts its cooldown.
    /// With a dead one, DummySkill.CheckTarget fails at the end of the cast, so nothing is paid and
    /// the current skill is dropped.
    /// </summary>
    [Theory]
    [InlineData(1, 70, 0, 1, true)]
    [InlineData(0, 100, Entity.NoSkill, 0, false)]
    public void A_cast_is_paid_for_only_when_its_target_still_stands(
        int targetHealth, int mana, int currentSkill, int buffs, bool coolsDown)
    {
        var other = host.Spawn();
        peer.Do(StartCasting);
        peer.Run(1);

        peer.Do(() =>
        {
            dummy.target = other;
            other.health = targetHealth;
            // Dummy.UpdateServer does not drive casts, so the test has to finish this one itself
            // once the cast time of 1 second has passed.
            dummy.FinishCastSkill(dummy.skills[0]);

            Assert.Equal((mana, currentSkill, buffs), (dummy.mana, dummy.currentSkill, other.buffs.Count));
            Assert.Equal(coolsDown, dummy.skills[0].IsOnCooldown());
        });
    }

    /// <summary>
    /// Curse stays because its content sets remainAfterDeath. The skill is ready again since an
    /// interrupted cast starts no cooldown.
    /// </summary>
    [Fact]
    public void Death_ends_the_cast_the_target_and_all_but_lasting_buffs() => peer.Do(() =>
    {
        StartCasting();
        dummy.target = dummy;
        dummy.AddOrRefreshBuff(Buff("Frost"));
        dummy.AddOrRefreshBuff(Buff("Poison"));
        dummy.AddOrRefreshBuff(Buff("Curse"));

        dummy.OnDeath();

        Assert.Equal((null, Entity.NoSkill, true), (dummy.target, dummy.currentSkill, dummy.skills[0].IsReady()));
        Assert.Equal("Curse", Assert.Single(dummy.buffs).name);
    });

    [Fact]
    public void An_entity_faces_its_target_until_that_hides()
    {
        var other = host.Spawn(x: -3);
        peer.Do(() => dummy.target = other);
        peer.Step();
        Assert.Equal(new Vector2(-1, 0), dummy.lookDirection);

        peer.Do(other.Hide);
        // The hidden entity leaves the client's view only when the interest grid next rebuilds,
        // hence the wait.
        peer.Run(2);
        // Counting one more step shows that a hidden entity goes on running on the server, unlike
        // one that is merely too far away to be seen.
        var steps = other.ServerSteps;
        peer.Step();
        Assert.Null(peer.Read(() => dummy.target));
        Assert.Equal(steps + 1, other.ServerSteps);
    }

    /// <summary>
    /// Dummy notes the order by comparing its two counters inside the client step: the client count
    /// is ahead only if that step ran first. By the end of the frame both counts are equal again.
    /// </summary>
    [Fact]
    public void On_a_host_the_client_step_runs_first_and_an_entity_that_nobody_sees_rests()
    {
        var far = host.Spawn(x: 3 * NetworkProximityGridChecker.visRange);
        peer.Step(3);

        Assert.Equal((true, dummy.ServerSteps), (dummy.ClientStepCameFirst, dummy.ClientSteps));
        Assert.Equal((0, 0), (far.ServerSteps, far.ClientSteps));
    }

    /// <summary>
    /// Yard carries a safe zone and a PvP zone on one trigger but no village, so two flags rise and
    /// the third stays down. Moving 5 units away leaves the trigger and clears both.
    /// </summary>
    [Fact]
    public void An_area_sets_and_clears_the_flag_of_each_of_its_markers()
    {
        peer.Do(() => ContentLibrary.Current.Template("Yard").Instantiate());
        peer.Step(2);
        Assert.Equal((true, true, false), (dummy.inSafeZone, dummy.inPvpArea, dummy.inVillage));

        dummy.Position = new Vector2(5, 0);
        peer.Step(2);
        Assert.Equal((false, false), (dummy.inSafeZone, dummy.inPvpArea));
    }

    /// <summary>
    /// Red is the colour in the Popup template, so Gold and Heal are the kinds that replace it.
    /// Crit alone enlarges the text, and Block shows no amount.
    /// </summary>
    [Theory]
    [InlineData(DamageType.Normal, "40", "#ff0000ff", 1)]
    [InlineData(DamageType.Crit, "40 Crit", "#ff0000ff", 3)]
    [InlineData(DamageType.Gold, "40gold", "#d9d61aff", 1)]
    [InlineData(DamageType.Miss, "40<i>Miss</i>", "#ff0000ff", 1)]
    [InlineData(DamageType.Block, "<i>Block</i>", "#ff0000ff", 1)]
    [InlineData(DamageType.Heal, "40", "#3af14bff", 1)]
    public void A_hit_shows_a_popup_and_a_brief_tilt(DamageType kind, string text, string color, float scale)
    {
        peer.Do(() => dummy.RpcOnDamageReceived(40, kind));
        peer.Step(3);

        var popup = Assert.Single(peer.Peer.Scene.FindAll<CurveVelocity>());
        var label = popup.Object.Require<WorldText>();
        Assert.Equal((text, color, scale), (label.Text, $"{label.Color}", popup.Object.LocalScale.X));
        // The direction of flight is left open, so only the distance of one unit from (0, 1.25) is
        // checked.
        Assert.Equal(1, Vector2.Distance(new Vector2(0, 1.25f), popup.endingPoint), 0.001);
        Assert.Equal(20, dummy.Object.Tilt);
        peer.Run(0.2f);
        Assert.Equal(0, dummy.Object.Tilt);
    }

    /// <summary>
    /// The text is still brought up to date in the frame that switches its object off, so a later
    /// revival need not show an old level.
    /// </summary>
    [Fact]
    public void The_level_text_follows_the_level_and_goes_with_death()
    {
        peer.Do(() => (dummy.level, dummy.health) = (4, 0));
        peer.Step();

        Assert.Equal(("lvl 4", false), (dummy.levelOverlay!.Text, dummy.levelOverlay.Object.Active));
    }

    /// <summary>
    /// A peer that never started a server stands for a pure client. Revive must log its warning and
    /// return without touching health, which stays at 1.
    /// </summary>
    [Fact]
    public void Server_rules_only_warn_without_a_server()
    {
        using var client = new TestPeer();
        var lone = new Dummy();

        client.Do(() => lone.Revive());

        Assert.Equal(1, lone.health);
        Assert.True(client.HasLogged("[Server] function 'Entity.Revive' called on client"));
    }

    /// <summary>
    /// A host is server and client at once, so none of the three examples may warn there. The lone
    /// peer is neither, so each guard trips and names the side it found.
    /// </summary>
    [Fact]
    public void The_example_receivers_only_warn_on_the_wrong_side()
    {
        using var lone = new TestPeer();
        var stray = new Dummy();
        string[] warnings =
        [
            "[Server] function 'Entity.DealDamageAt_Example' called on client",
            "[Client] function 'Entity.OnDamageReceived_Example' called on server",
            "[Server] function 'Entity.OnDeath_Example' called on client",
        ];

        foreach (var (side, entity) in new[] { (peer, dummy), (lone, stray) })
        {
            side.Do(() =>
            {
                Utils.InvokeMany(typeof(Entity), entity, "DealDamageAt_", entity, 5);
                Utils.InvokeMany(typeof(Entity), entity, "OnDamageReceived_", 5, DamageType.Crit);
                Utils.InvokeMany(typeof(Entity), entity, "OnDeath_");
            });
        }

        Assert.All(warnings, warning => Assert.True(lone.HasLogged(warning), warning));
        Assert.DoesNotContain(peer.Logged, entry => entry.Message.Contains("_Example", StringComparison.Ordinal));
        Assert.Equal(1, stray.health);
    }

    /// <summary>
    /// Both ends must read the same layout, so a change to the synced fields or their order has to
    /// show up here as a changed string.
    /// </summary>
    [Fact]
    public void The_full_state_and_a_delta_have_the_agreed_bytes() => peer.Do(() =>
    {
        dummy.inventory.Add(default);
        dummy.ClearDirty();
        (dummy.lastCombatTime, dummy.target, dummy.m_AdminHide, dummy.combatTimer) = (1, dummy, true, 2);
        (dummy.health, dummy.gold) = (55, 300);
        const string EmptySlot = "00 00 0000 00000000 00 00 00 00 00 00 00 00 00";
        const string Lists = $"0000 0000 01 {EmptySlot} 00 0000";
        AssertState(true, $"{Lists} 050049444C45 000000000000F03F 02 01 02 0000000000000040 6E 32 C8 01 F268");

        // Writing is followed by an explicit ClearDirty, so the next delta holds no changes and
        // still has its five zero bytes.
        dummy.ClearDirty();
        AssertState(false, "00 00 00 00 00");

        (dummy.level, dummy.currentSkill) = (3, 0);
        // Together with level and currentSkill, this removal is the whole content of the last
        // delta.
        dummy.inventory.RemoveAt(0);
        AssertState(false, "00 00 010400 00 F220 06 00");
    });

    /// <summary>
    /// The spaces in the expected text only group the bytes for the reader and are taken out before
    /// comparing. The written bytes are read before the rented writer is disposed.
    /// </summary>
    private void AssertState(bool full, string hex)
    {
        using var writer = NetWriter.Rent();
        dummy.WriteTo(writer, full);
        Assert.Equal(hex.Replace(" ", ""), Convert.ToHexString(writer.Written));
    }

    /// <summary>
    /// Expects an empty skill list, since Giant has to land at index 0, and must run inside peer.Do
    /// because Skill looks its asset up in ContentLibrary.Current. The closing check makes sure
    /// that the cast is really under way before a test goes on.
    /// </summary>
    private void StartCasting()
    {
        dummy.skills.Add(Skill("Giant"));
        dummy.currentSkill = 0;
        dummy.StartCastSkill(dummy.skills[0]);
        Assert.True(dummy.skills[0].IsCasting());
    }
}
