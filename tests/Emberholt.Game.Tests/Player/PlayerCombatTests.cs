/*
 * Checks who may be attacked, which marks a fight leaves on both sides, and what happens between
 * death and return. The constructor builds a map with one PvP area and three respawn points, then
 * lets Ana and Bob join. Most tests set up a relation or deal damage on the server and then read
 * marks, state or position from a client. Scratch deals a blow that should not kill, Slay from
 * PlayerFixture one that does, and Marks lists the buffs that result.
 */
namespace Emberholt.Game.Tests.Players;

/// <summary>Whom a player may attack, the marks of open PvP, and death.</summary>
public sealed class PlayerCombatTests : IDisposable
{
    private readonly TestRealm realm;
    private readonly TestClient ana;
    private readonly TestClient bob;

    public PlayerCombatTests()
    {
        // The respawn points lie at 10, 20 and 70 on both axes, so one number tells which was
        // chosen. The second asks for level 5 and the third is for murderers.
        realm = PlayerFixture.NewRealm(TestMap.Open(80, 80)
            .Place("OpenPVPZone", new Area(30, 30, 12, 12))
            .Mark("respawn", new Vector2(10, 10))
            .Place("Respawner", new Vector2(10, 10))
            .Place("Respawner", new Vector2(20, 20), ("Respawner.levelMin", 5))
            .Place("Respawner", new Vector2(70, 70), ("Respawner.murdererRespawn", true)));
        (ana, bob) = (realm.JoinTester(), realm.JoinTester("Bob"));
    }

    public void Dispose() => realm.Dispose();

    /// <summary>
    /// Nothing has happened yet, so a timer that reads as running here would come from its starting
    /// value alone.
    /// </summary>
    [Fact]
    public void Nobody_on_a_new_server_is_fresh_from_a_fight()
    {
        Assert.False(ana.Read(p => p.InCombatTimer || p.remainingLogoutTime > 0));
        Assert.False(ana.ReadOnServer(p => p.InCombatTimer || p.InPvPTimer || p.InRespawnTimer));
    }

    [Fact]
    public void Only_whoever_enters_a_PvP_area_is_warned()
    {
        // Ana is first placed two units outside the area, whose edge is at x = 30. The toasts
        // collected so far are then cleared, so only the step inside is recorded.
        ana.Place(new Vector2(28, 36));
        Array.ForEach([ana, bob], client => client.Toasts.Clear());

        ana.Place(new Vector2(32, 36));

        Assert.Equal(["Open PVP Area"], ana.Toasts);
        Assert.Empty(bob.Toasts);
    }

    /// <summary>
    /// Two players without a guild must not pass as mates: once both guilds are reset to default,
    /// the attack is allowed again. Peace then protects Bob with no guild involved.
    /// </summary>
    [Fact]
    public void Guild_mates_and_those_under_peace_are_spared() => realm.Do(() =>
    {
        var (me, other) = (ana.ServerPlayer, bob.ServerPlayer);
        me.guild = other.guild = new Guild { name = "Owls" };
        Assert.False(me.CanAttack(other));

        me.guild = other.guild = default;
        Assert.True(me.CanAttack(other));

        other.StartPeaceRespawn();
        Assert.False(me.CanAttack(other));
    });

    [Fact]
    public void Everyone_sees_a_hit_flash_but_only_its_victim_hears_it_and_is_shaken()
    {
        // Full health lets Bob survive both blows of 50, so each witness sees a hit on a living
        // player.
        bob.DoOnServer(p => p.health = p.healthMax);

        Assert.Equal((Flashed: true, Heard: true, Shaken: true), WitnessHitOnBob(bob));
        Assert.Equal((Flashed: true, Heard: false, Shaken: false), WitnessHitOnBob(ana));
    }

    [Fact]
    public void Party_mates_and_guards_are_spared() => realm.Do(() =>
    {
        var (me, other) = (ana.ServerPlayer, bob.ServerPlayer);
        // The guard is only instantiated and not spawned, so it is given health to count as alive.
        var guard = ContentLibrary.Current.Template("Scarecrow").Instantiate().Require<Monster>();
        (guard.isGuard, guard.health) = (true, 1);
        Assert.Equal((true, false, false), (me.CanAttack(other), me.CanAttack(guard), me.CanAttack(null)));

        me.party = other.party = new Party { partyId = 1, members = ["Ana", "Bob"] };
        // Being a murderer opens guards to attack, but it does not lift the protection of party
        // mates.
        me.StartMurderer();
        Assert.Equal((false, true), (me.CanAttack(other), me.CanAttack(guard)));
        me.party = other.party = default;
    });

    /// <summary>
    /// Ana's blow on Bob, who had peace, marks her as an offender. Bob may then kill her freely and
    /// ends with no buffs at all, while her mark outlasts her death.
    /// </summary>
    [Fact]
    public void Striking_first_makes_an_offender_whom_others_kill_without_blame()
    {
        bob.DoOnServer(p => p.StartPeaceRespawn());
        Scratch(ana, bob);
        bob.Slay(ana.ServerPlayer);

        Assert.Equal(["Offender"], Marks(ana));
        Assert.Empty(Marks(bob));
    }

    [Fact]
    public void Killing_an_innocent_makes_a_murderer_and_shelters_the_victim()
    {
        ana.Slay(bob.ServerPlayer);
        // The blow against a second innocent must not add an offender's mark beside the
        // murderer's.
        Scratch(ana, realm.JoinTester("Cy"));

        Assert.Equal(["Murderer"], Marks(ana));
        Assert.Equal(["Spared"], Marks(bob));
        Assert.Equal(new Rgba(255, 0, 0), bob.CopyOf(ana.Player)!.nameOverlay!.Color);
    }

    /// <summary>
    /// The two nulls are equal, yet the blow is still marked: having no guild in no territory does
    /// not count as fighting on one's own ground.
    /// </summary>
    [Theory]
    [InlineData("Owls", "Owls", false)]
    [InlineData("Owls", "Foxes", true)]
    [InlineData(null, null, true)]
    [InlineData("", "", true)]
    public void Only_a_guilds_own_territory_makes_a_fight_legitimate(string? territory, string? victimsGuild, bool marked)
    {
        ana.DoOnServer(p => p.inGuildTerritory = territory);
        bob.DoOnServer(p => p.guild = new Guild { name = victimsGuild });

        Scratch(ana, bob);

        Assert.Equal(marked, ana.Read(p => p.IsOffender()));
    }

    /// <summary>
    /// Death costs 5 experience here. From 50 that leaves 45, and from 2 it stops at 0 instead of
    /// taking back level 2 or its honor.
    /// </summary>
    [Theory]
    [InlineData(50, 45)]
    [InlineData(2, 0)]
    public void Death_leaves_a_grave_and_takes_experience_but_never_a_level(long before, long after)
    {
        // The first 100 are used up by level 2, which leaves exactly the tested amount.
        bob.DoOnServer(p => p.experience = 100 + before);

        ana.Slay(bob.ServerPlayer);

        Assert.Equal((EntityState.Dead, 2, 1, after), bob.Read(p => (p.state, p.level, (int)p.honor, p.experience)));
        Assert.Single(bob.Peer.Scene.Roots, root => root.Name == "Grave");
        Assert.False(ana.CopyOf(bob.Player)!.equipmentInfo[0].location!.Object.Active);
        // The killer has to wait before logging out, but the dead player does not.
        Assert.Equal((false, true), (bob.Read(p => p.remainingLogoutTime > 0), ana.Read(p => p.remainingLogoutTime > 0)));
    }

    /// <summary>
    /// A murderer of level 1 goes to 70 and not to 10, so the mark decides before the level does.
    /// </summary>
    [Theory]
    [InlineData(1, false, 10)]
    [InlineData(5, false, 20)]
    [InlineData(1, true, 70)]
    public void The_dead_lie_still_until_they_ask_and_then_return_at_their_respawn_point(
        int level, bool murderer, float place)
    {
        // A request made while alive must have no effect, neither now nor stored up for the death
        // that follows.
        bob.Do(p => p.CmdRespawn());
        bob.DoOnServer(p =>
        {
            (p.level, p.health) = (level, 0);
            if (murderer)
            {
                p.StartMurderer();
            }
        });
        // Holding a movement key for a while shows that a dead player cannot walk off the spot.
        bob.Hold(1, Key.D);
        Assert.Equal((EntityState.Dead, TestRealm.Start), (bob.Player.state, bob.Player.Position));

        bob.Do(p => p.CmdRespawn());
        // Respawning takes some time to complete and reach the client, after which Bob stands at
        // the point with half his health.
        realm.Run(2);

        Assert.Equal((EntityState.Idle, new Vector2(place)), (bob.Player.state, bob.Player.Position));
        Assert.Equal(new Vector2(place), bob.ServerPlayer.Position);
        Assert.Equal(0.5f, bob.Read(p => p.HealthPercent), 0.01f);
        Assert.True(bob.Player.equipmentInfo[0].location!.Object.Active);
    }

    private static void Scratch(TestClient attacker, TestClient victim) =>
        attacker.DoOnServer(p => p.DealDamageAt(victim.ServerPlayer, 1, fromDot: true));

    private (bool Flashed, bool Heard, bool Shaken) WitnessHitOnBob(TestClient witness)
    {
        var victim = witness.CopyOf(bob.Player)!;
        var (flashed, heard, shaken) = (false, false, false);
        // The handler only turns heard on for the victim's own hit sound, so other clips in the
        // same period do not count.
        SoundListener.Of(witness.Peer).Heard += (clip, _) => heard |= clip == victim.hitSound;

        realm.Server.Do(() => ana.ServerPlayer.DealDamageAt(bob.ServerPlayer, 50, fromDot: true));
        // The flash and the shake pass within moments, so they are looked for after each of 60
        // steps and remembered once seen.
        for (var frame = 0; frame < 60; frame++)
        {
            realm.Step();
            flashed |= victim.equipmentInfo[0].location!.renderer!.MaskAmount > 0;
            shaken |= witness.Read(() => Player.cameraMMO2D!.offset != Vector2.Zero);
        }

        return (flashed, heard, shaken);
    }

    /// <summary>
    /// The list is built inside Read, while the client's own state is the current one.
    /// </summary>
    private static List<string> Marks(TestClient client) => client.Read(p => p.buffs.Select(buff => buff.name).ToList());
}
