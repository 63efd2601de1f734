/*
 * Tests how monsters wait, chase, choose targets and skills, die and respawn, in the realm of
 * Arena with Ana as the usual victim. Most tests spawn one monster at a chosen distance, push it
 * into a situation through OnAggro, health or a stun, and run the realm until its state changes.
 * Server objects tell what the monster decided, and client copies tell what players see of it. The
 * last test goes through the shipped monsters instead of those made for tests.
 */
namespace Emberholt.Game.Tests.Combat;

public sealed class MonsterTests : IDisposable
{
    private readonly TestRealm realm = Arena.Open();
    private readonly TestClient ana;

    public MonsterTests() => ana = realm.Join("Ana");

    public void Dispose() => realm.Dispose();

    [Theory]
    [InlineData("Warrior")]
    [InlineData("Archer")]
    public void A_rat_waits_to_be_hit_falls_in_a_few_blows_and_comes_back_at_home(string className)
    {
        var bob = realm.Join("Bob", className, Arena.At(3, 0));
        var rat = realm.Spawn<Monster>("Rat", Arena.At(3, -1.5f));
        // Two seconds next to Bob without a wound show that the rat does not attack first.
        realm.Run(2);
        Assert.Equal(0, ana.SeesWounds(bob.Player));

        var blows = 0;
        // The limit of nine ends the loop if the blows do no harm, and the range below then fails
        // the test.
        for (bob.Target(rat); rat._health > 0 && blows < 9; blows++)
        {
            realm.Run(0.5f);
            bob.Cast($"Normal Attack ({className})");
        }

        Assert.InRange(blows, 3, 4);
        Assert.InRange(ana.SeesWounds(bob.Player), 1, 25);
        Assert.Equal(10, bob.Read(player => player.experience));
        Assert.Equal(EntityState.Dead, ana.CopyOf(rat)!.state);
        Assert.Single(ana.Peer.Scene.Roots, root => root.Name == "DeathSmoke");

        // Looks one second before the rat is due and again half a second after, so that both an
        // early and a late return are caught.
        realm.Run(rat.respawnTime - 1);
        Assert.Equal(EntityState.Dead, rat.state);
        realm.Run(1.5f);
        Assert.Equal((EntityState.Idle, 0, 0u), (ana.CopyOf(rat)!.state, ana.SeesWounds(rat), rat.killerNetID));
        Assert.Equal(Arena.At(3, -1.5f), ana.CopyOf(rat)!.Position);
        Assert.True(ana.CopyOf(rat)!.collider.Enabled);
    }

    [Fact]
    public void A_hostile_monster_chases_who_comes_near_and_goes_home_when_led_too_far()
    {
        var hound = realm.Spawn<Monster>("Hound", Arena.At(5, 0));
        realm.Run(1);
        Assert.Equal(Arena.At(5, 0), hound.Position);

        // Brings Ana to 2.8 units from the hound, from the 5 at which it left her alone.
        ana.Place(Arena.At(2.2f, 0));
        realm.RunUntil(() => ana.SeesWounds(ana.Player) > 0, 3);
        Assert.InRange(Vector2.Distance(ana.CopyOf(hound)!.Position, ana.Player.Position), 0, 1.6f);

        // Eight units from the hound's home, beyond its followDistance of 6, so it has to give up.
        ana.Place(Arena.At(-3, 0));
        realm.Run(3);
        Assert.Null(realm.Read(() => hound.target));
        Assert.InRange(Vector2.Distance(Arena.At(5, 0), ana.CopyOf(hound)!.Position), 0, 0.1f);
    }

    [Fact]
    public void A_chase_sets_out_for_a_fifth_of_the_reach_and_then_aims_for_most_of_it()
    {
        var hound = realm.Spawn<Monster>("Hound", Arena.At(4, 0));
        var reach = realm.Read(() => hound.skills[0].castRange);

        realm.Server.Do(() => hound.OnAggro(ana.ServerPlayer));
        // Stops at the first step of the chase, while the agent still has the first and shorter
        // distance; one step later it has the longer one. A reach of 2 would give 0.4 and then
        // 1.6.
        realm.Until(() => hound.state == EntityState.Moving, 1);
        Assert.Equal(0.2f * reach, realm.Read(() => hound.RequiredAgent.stoppingDistance), 0.0001f);

        realm.Step();
        Assert.Equal(EntityState.Moving, hound.state);
        Assert.Equal(0.8f * reach, realm.Read(() => hound.RequiredAgent.stoppingDistance), 0.0001f);
    }

    /// <summary>
    /// Ana stands 4 units from the monster, so a newcomer must be nearer than 3.2. Bob at 3.6 is
    /// closer but not by enough; at 2.8 he takes over.
    /// </summary>
    [Theory]
    [InlineData(3.6f, "Ana")]
    [InlineData(2.8f, "Bob")]
    public void A_newcomer_takes_the_aggro_only_when_a_fifth_closer(float distance, string victim)
    {
        var bob = realm.Join("Bob", at: Arena.At(4 + distance, 0));
        // A scarecrow never moves, which keeps both distances as they were set.
        var monster = realm.Scarecrow(4, 0);

        realm.Do(() =>
        {
            monster.OnAggro(ana.ServerPlayer);
            monster.OnAggro(bob.ServerPlayer);
        });

        Assert.Equal(victim, ana.Read(() => ana.CopyOf(monster)!.target!.name));
    }

    [Fact]
    public void Skills_are_cast_in_turn_and_those_on_cooldown_are_passed_over()
    {
        var boar = realm.Spawn<Monster>("Boar", Arena.At(1, 0));
        var casts = new List<int>();
        realm.Server.Do(() => boar.OnAggro(ana.ServerPlayer));
        while (casts.Count < 4)
        {
            realm.Until(() => boar.state == EntityState.Casting, 3);
            casts.Add(boar.currentSkill);
            // Waits for the cast to end, or the same one would be counted again in the next round.
            realm.Until(() => boar.state != EntityState.Casting, 3);
        }

        // After 0 and 1 the turn starts over; on the fourth cast skill 1 is still on cooldown, so
        // 0 comes again.
        Assert.Equal([0, 1, 0, 0], casts);
    }

    [Fact]
    public void A_stun_cancels_the_cast_without_its_blow_or_cooldown()
    {
        var hound = realm.Spawn<Monster>("Hound", Arena.At(2.5f, 0));
        realm.Until(() => hound.state == EntityState.Casting, 3);

        realm.Do(() => hound.stunTimeEnd = NetTime.Now + 2);
        // Half of the stun's two seconds, so the hound is still stunned when it is checked.
        realm.Run(1);

        Assert.Equal((EntityState.Stunned, 0), (ana.CopyOf(hound)!.state, ana.SeesWounds(ana.Player)));
        // A skill that is ready shows that the cooldown does not begin with the cast.
        Assert.True(realm.Read(() => hound.skills[0].IsReady()));
    }

    [Fact]
    public void A_monster_whose_target_takes_shelter_falls_without_reward_and_returns()
    {
        // The shelter is two units wide and lies around the spot where Ana is placed, four units
        // from the hound.
        realm.Do(() => ContentLibrary.Current.Template("Shelter").Instantiate(Arena.At(-2, 0)));
        var hound = realm.Spawn<Monster>("Hound", Arena.At(2, 0));

        ana.Place(Arena.At(-2, 0));
        realm.Until(() => hound.state == EntityState.Dead, 3);
        // Just over the hound's respawn time of 3 seconds.
        realm.Run(3.5f);

        Assert.Equal((EntityState.Idle, Arena.At(2, 0)), (hound.state, hound.Position));
        Assert.Equal(0, ana.Read(player => player.experience));
    }

    [Fact]
    public void A_monster_kills_a_player_and_then_lets_it_lie()
    {
        var hound = realm.Spawn<Monster>("Hound", Arena.At(2, 0));
        // One point of health, so that the first bite that lands is enough.
        ana.DoOnServer(player => (player.health, player.lastCombatTime) = (1, NetTime.Now));

        ana.Until(player => player.state == EntityState.Dead, 5);

        Assert.Equal(hound.NetId, ana.ServerPlayer.killerNetID);
        Assert.Null(realm.Read(() => hound.target));
    }

    [Fact]
    public void A_guard_attacks_only_murderers_and_stays_down_while_the_village_is_under_attack()
    {
        var guard = realm.Spawn<Monster>("Guard", Arena.At(2, 0), monster => monster.respawnTime = 1);
        // Ana is near but no murderer yet, so this is the check before the buff changes it.
        Assert.Null(realm.Read(() => guard.target));
        ana.DoOnServer(player => player.AddOrRefreshBuff(new Buff(null, player.murdererBuff!, 1)));
        Assert.Same(ana.ServerPlayer, realm.Read(() => guard.target));

        var village = new SceneObject("Village", new NetIdentity()).Add(new VillageBonusManager { underAttack = true });
        realm.Do(() => (NetworkManagerMMO.villageBonusManager, guard.health) = (village, 0));
        // Three times the guard's respawn time, so only the attack on the village can be what
        // keeps it down.
        realm.Run(3);
        Assert.Equal(EntityState.Dead, guard.state);

        realm.Do(() => village.underAttack = false);
        realm.Until(() => guard.state != EntityState.Dead, 1.1f);
    }

    [Fact]
    public void A_corpse_that_does_not_respawn_is_removed_after_its_time()
    {
        var rat = realm.Spawn<Monster>("Rat", Arena.At(2, 0), monster => (monster.respawn, monster.deathTime) = (false, 2));

        realm.Do(() => rat.health = 0);
        realm.Run(1);
        // Halfway through its two seconds the corpse must still be there; at 2.5 it must be gone
        // for both client and server.
        Assert.Single(ana.Read(() => Monster.onlineMonsters));

        realm.Run(1.5f);
        Assert.Empty(ana.Read(() => Monster.onlineMonsters));
        Assert.Empty(realm.Read(() => Monster.onlineMonsters));
    }

    [Fact]
    public void A_state_that_monsters_do_not_know_is_reported_and_left_for_idle()
    {
        var rat = realm.Spawn<Monster>("Rat", Arena.At(2, 0));
        // The error has to be announced before the state is set, since the server reports it while
        // the realm runs.
        realm.Server.ExpectError("invalid state:CRAFTING");

        realm.Do(() => rat._state = EntityState.Crafting);

        Assert.Equal(EntityState.Idle, ana.CopyOf(rat)!.state);
        Assert.True(realm.Server.HasLogged("invalid state:CRAFTING"));
    }

    [Fact]
    public void Every_shipped_monster_can_hurt_a_player()
    {
        // Leaves out guards, which attack only murderers, and monsters without skills, which have
        // nothing to hurt with.
        var fighters = RealmContent.Shipped.Templates
            .Where(template => template.Read<Monster>() is { isGuard: false, skillTemplates.Length: > 0 });
        // Assert.All passes on an empty list, so without this a broken filter would go unnoticed.
        Assert.NotEmpty(fighters);
        Assert.All(fighters, template =>
        {
            // Refilled before each monster, so that the damage of earlier ones cannot add up and
            // kill Ana.
            ana.DoOnServer(player => (player._healthMax, player.health) = (new LinearInt(9000), 9000));
            var monster = realm.Spawn<Monster>(template.Name, Arena.At(4, 0));

            // The boss stays at home until it is provoked.
            var provoked = realm.Read(() => monster.lastCombatTime = NetTime.Now);
            realm.Do(() => monster.OnAggro(ana.ServerPlayer));
            // A combat time later than the one just set means that the monster has really fought
            // since, and not only chosen a target.
            realm.Until(() => monster.lastCombatTime > provoked, 6);
            // Removed so that the next monster is tested alone and cannot owe its result to this
            // one.
            realm.Do(() => NetServer.Destroy(monster.Object));
        });
    }
}
