/*
 * Tests things that stand in the world and change state: shrines, traps and growing seeds.
 * LootTest supplies the realm, Ana, Bob, their place and the list of drops. Fixtures are spawned
 * on the server and often watched through a client's copy, where stateObj shows which look is
 * active. Several checks depend on time, so the waits must stay on the right side of the timers
 * they probe.
 */
using Emberholt.Game.Tests.Items;

namespace Emberholt.Game.Tests.World;

public sealed class FixtureTests : LootTest
{
    [Fact]
    public void A_shrine_serves_one_user_at_a_time_and_is_soon_ready_again()
    {
        var well = realm.Spawn<Interactable>("Well", Here + Vector2.UnitY);
        var seen = bob.CopyOf(well)!;
        ana.Hold(0.04f, Key.E);
        // Ana has just used the well, so Bob's request must bring neither blessing nor drop; after
        // 4 seconds the same request succeeds and makes the second drop.
        bob.Do(p => p.CmdInteractWithInteractable(seen.Identity));

        Assert.Contains("Blessing of the Wind", ana.Read(p => p.buffs.Select(buff => buff.name).ToList()));
        Assert.DoesNotContain("Blessing of the Wind", bob.Read(p => p.buffs.Select(buff => buff.name).ToList()));
        Assert.Equal(ana.Player.NetId, Assert.Single(Drops).playerAttribution);
        Assert.Equal((false, true), (seen.stateObj[0].Active, seen.stateObj[1].Active));

        realm.Run(4);
        Assert.True(seen.stateObj[0].Active);
        bob.Do(p => p.CmdInteractWithInteractable(seen.Identity));
        Assert.Equal(2, Drops.Count);
    }

    [Fact]
    public void The_used_look_goes_by_the_users_level()
    {
        // The levels sit on both sides of each boundary: look 1 lasts through 90, look 2 through
        // 105, look 3 through 130, and 131 gives look 4. A new well per pair keeps an earlier use
        // from blocking the next.
        foreach (var (level, look) in new[] { (90, 1), (91, 2), (105, 2), (106, 3), (130, 3), (131, 4) })
        {
            var well = realm.Spawn<Interactable>("Well", Here);
            ana.DoOnServer(p =>
            {
                p.level = level;
                well.Interact(p);
            });
            Assert.Equal(look, bob.CopyOf(well)!.stateInteractable);
        }
    }

    [Fact]
    public void A_trap_kills_only_the_mortal_players_on_it()
    {
        // At 1.3 units to the side Cat is off the spikes, so she is spared by distance, Bob by
        // being invincible and the mole by being no player.
        var cat = realm.Join("Cat", at: Here + new Vector2(1.3f, 0));
        var mole = realm.Spawn<Monster>("Mole", Here);
        bob.DoOnServer(p => p.invincible = true);
        var seen = cat.CopyOf(realm.Spawn<Trap>("Spike trap", Here))!;

        cat.Until(_ => seen.stateObj[1].Active, 3.2f);
        realm.Settle();
        Assert.Equal(EntityState.Dead, ana.Player.state);
        Assert.All<Entity>([bob.ServerPlayer, cat.ServerPlayer, mole], spared => Assert.Equal(100, spared.healthPct));
        cat.Until(_ => seen.stateObj[0].Active, 1.1f);
    }

    [Theory]
    [InlineData("Well", true)]
    [InlineData("Well", false)]
    [InlineData("Spike trap", true)]
    [InlineData("Spike trap", false)]
    public void A_shrine_or_trap_that_dies_is_back_or_gone_at_its_next_step(string template, bool respawn)
    {
        var aside = Here + new Vector2(10, 0);
        // The one-second timer kills the fixture by itself, with no blow needed. One step later it
        // is idle at full health or gone from the scene, as respawn says.
        var fixture = realm.Spawn<Fixture>(template, aside, it => (it.deadInTimer, it.respawn) = (1, respawn));

        realm.Until(() => fixture.state == EntityState.Dead, seconds: 1.5f);
        realm.Step();

        if (respawn)
        {
            Assert.Equal((EntityState.Idle, 100), realm.Read(() => (fixture.state, fixture.healthPct)));
        }
        else
        {
            Assert.Null(realm.Read(() => fixture.OrNone()));
        }
    }

    [Fact]
    public void A_seed_grows_unwatched_through_its_stages_into_its_planters_chest()
    {
        var slot = ana.Give("Fireflower seeds");
        // A fresh combat time makes the first planting fail; 10 seconds later the same slot works,
        // so the refusal did not use up the seeds.
        ana.DoOnServer(p => p.lastCombatTime = NetTime.Now);
        ana.Do(p => p.CmdUseInventoryItem(slot));
        Assert.Contains("Still in combat", ana.Toasts);

        realm.Run(10);
        ana.Do(p => p.CmdUseInventoryItem(slot));
        Assert.Equal(0, ana.Count("Fireflower seeds"));
        Assert.Single(bob.Read(() => Vegetal.onlineVegetals));

        // With both players gone the plant has no one near it, and must still grow to the end.
        ana.Leave();
        bob.Leave();
        realm.Until(() => Chest.onlineChests.Count > 0);
        realm.Settle();
        var chest = Assert.Single(realm.Read(() => Chest.onlineChests));
        // The chest bears Ana's name although she is offline, and it will not come back once used
        // up.
        Assert.Equal(("Ana", false), (chest.ownerName, chest.respawn));
        Assert.Empty(realm.Read(() => Vegetal.onlineVegetals));
    }
}
