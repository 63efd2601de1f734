/*
 * Plays whole sessions between a server and its clients and compares what each side ends up with:
 * values, lists, calls, references, visibility, ownership and hosting. A test usually starts the
 * server, joins clients, changes server objects inside Do, steps the realm and then looks at a
 * client's copy. Clients learn of a change only through those steps, so checks on them follow
 * Step, Settle or RunUntil. Do and Read act as one chosen peer, which matters because all peers
 * share a process and NetServer, NetClient and NetObjects are reached statically.
 */
using Emberholt.Net.Transports;

namespace Emberholt.Net.Tests;

public class ReplicationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_server_and_two_clients_agree(bool overUdp)
    {
        // Port 0 lets the system pick a free port, so runs do not collide.
        using var realm = new Realm(overUdp ? new UdpTransport { Port = 0 } : null);
        var server = realm.Serve();
        var ana = realm.Join();
        var bob = realm.Join();
        // Join waits only for a client's own hero; the other player's copy may still be on its
        // way.
        realm.RunUntil(() => ana.CopyOf(bob.Hero) is not null && bob.CopyOf(ana.Hero) is not null);
        var truth = server.CopyOf(ana.Hero)!;
        var seen = bob.CopyOf(ana.Hero)!;
        Assert.Equal(("Hero 1", new Vector2(1, 5)), (seen.Object.Name, seen.Position));

        // The reference passed is ana's copy of bob's hero. It has to arrive as the receiver's own
        // object, which is why bob later finds his very own hero as the target.
        ana.Do(() => ana.Hero.CmdStash([4, 5], [new Gem(2, "Opal")], ana.CopyOf(bob.Hero)!.Identity));
        server.Do(() =>
        {
            truth.counts[1] = 2;
            truth.Get<Purse>()!.Gold = 99;
            truth.RpcShout("hello", Mood.Angry);
            truth.TargetWhisper("secret");
            // The second connection is bob's. He is told the news although ana owns the hero,
            // while the whisper names no receiver and goes to the owner.
            truth.TargetTell(NetServer.Connections[1], "news");
        });
        realm.RunUntil(() => seen.Bag.Count == 2 && ana.Hero.Bag.Count == 2);

        Assert.Equal([4, 5], seen.Bag);
        Assert.Equal(2, seen.counts[1]);
        Assert.Equal(new Gem(2, "Opal"), seen.Ring);
        Assert.Same(bob.Hero, bob.Read(() => seen.Target));
        Assert.Equal(["start at level 1", "mine", "Angry hello", "whispered secret"], ana.Hero.Heard);
        Assert.Equal(["start at level 1", "Angry hello", "told news"], seen.Heard);
        // The template marks the purse ownerOnly, so bob's copy stays at 0 and lacks even the 10
        // gold given at spawn.
        Assert.Equal((99, 0), (ana.Hero.Get<Purse>()!.Gold, seen.Get<Purse>()!.Gold));

        realm.Remove(ana);
        realm.RunUntil(() => seen.Object.IsDestroyed);
        Assert.True(truth.Object.IsDestroyed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_late_joiner_sees_a_pending_list_change_once(bool overUdp)
    {
        using var realm = new Realm(overUdp ? new UdpTransport { Port = 0 } : null);
        var server = realm.Serve();
        var rat = server.MapRat;
        // The long interval keeps the second Add waiting while the client joins. The joiner's
        // first state already holds 1 and 2, so applying the waiting change as well would give 1,
        // 2, 2.
        rat.SyncInterval = 20;
        server.Do(() => rat.Bag.Add(1));
        realm.Step();
        server.Do(() => rat.Bag.Add(2));

        var late = realm.Join();
        realm.RunUntil(() => late.MapRat.IsClient);
        var changes = new List<string>();
        late.MapRat.Bag.Changed += (operation, index, before, now) => changes.Add($"{operation} {index} {before} {now}");
        Assert.Equal([1, 2], late.MapRat.Bag);

        server.Do(() => rat.Bag[0] = 3);
        // Lets the interval run out, so that the waiting changes are sent.
        server.Run(20);
        realm.RunUntil(() => changes.Count > 0);
        Assert.Equal([3, 2], late.MapRat.Bag);
        // Only the new assignment is reported: index 0 went from 1 to 3. An entry for the earlier
        // Add would mean it had been sent again.
        Assert.Equal(["OP_SET 0 1 3"], changes);
        // A client may read a replicated list but not change it.
        Assert.Throws<InvalidOperationException>(() => late.Do(() => late.MapRat.Bag.Add(4)));
    }

    [Fact]
    public void Changes_within_the_interval_travel_together_and_run_the_hook_on_clients_only()
    {
        using var realm = new Realm();
        var server = realm.Serve();
        var ana = realm.Join();
        foreach (var level in new[] { 4, 5, 6 })
        {
            server.Do(() => server.MapRat.Level = level);
            realm.Step();
        }

        realm.Settle();
        // Level 4 leaves at once, while 5 and 6 fall within the interval and arrive as one change.
        // The hook therefore hears 4 to 6 and never 5.
        Assert.Equal(["start at level 3", "level 3 to 4", "level 4 to 6"], ana.MapRat.Heard);
        Assert.Empty(server.MapRat.Heard);
    }

    [Fact]
    public void A_reference_follows_its_object_out_of_sight_and_back_and_ends_with_it()
    {
        using var realm = new Realm();
        var server = realm.Serve();
        var ana = realm.Join();
        var rat = server.SpawnRat();
        server.Do(() => server.MapRat.Target = rat);
        realm.Settle();
        var first = ana.CopyOf(rat)!;

        server.Do(() => rat.Get<Veil>()!.SetHidden(true));
        realm.Settle();
        Assert.True(first.Object.IsDestroyed);
        Assert.Null(ana.Read(() => ana.MapRat.Target));

        server.Do(() => rat.Get<Veil>()!.SetHidden(false));
        realm.Settle();
        // The server did not assign Target again, so the client must have kept the id while the
        // reference read null. The object found is a new copy, as the first was destroyed.
        Assert.Equal(rat.NetId, ana.Read(() => ana.MapRat.Target!.NetId));

        server.Do(rat.Object.Destroy);
        realm.Settle();
        Assert.Null(ana.Read(() => ana.MapRat.Target));
        Assert.Null(server.Read(() => server.MapRat.Target));
    }

    /// <summary>
    /// Reads the reference after each change, unlike the test above, so a lookup result remembered
    /// from one stage would be caught out in the next.
    /// </summary>
    [Fact]
    public void A_reference_read_on_every_step_finds_what_a_fresh_lookup_finds()
    {
        using var realm = new Realm();
        var server = realm.Serve();
        var ana = realm.Join();
        var (rat, other, hunter) = (server.SpawnRat(), server.SpawnRat(), server.MapRat);
        server.Do(() => hunter.Target = rat);
        realm.Settle();
        var first = ana.CopyOf(rat)!;
        Assert.Same(first, Seen());

        // Out of sight the copy is despawned; back in sight a new copy comes under the same id.
        Hide(rat, true);
        Assert.Null(Seen());
        Hide(rat, false);
        var second = ana.CopyOf(rat)!;
        Assert.NotSame(first, second);
        Assert.Same(second, Seen());

        // The map's object is put aside, not destroyed, and comes back as itself.
        server.Do(() => hunter.Target = hunter);
        realm.Settle();
        Assert.Same(ana.MapRat, Seen());
        Hide(hunter, true);
        Assert.Equal((null, false), (Seen(), ana.MapRat.TargetFoundAtStop));
        Hide(hunter, false);
        Assert.Same(ana.MapRat, Seen());

        // An id that arrives before its object finds it once the object is spawned.
        Hide(other, true);
        server.Do(() => hunter.Target = other);
        realm.Settle();
        Assert.Null(Seen());
        Hide(other, false);
        Assert.Same(ana.CopyOf(other), Seen());

        // Destruction counts at the end of the frame, on the server as on the client.
        Assert.Same(other, server.Read(() => hunter.Target));
        server.Do(() =>
        {
            // Destroy only marks the object for the end of the frame, so a read in the same frame
            // still finds it.
            other.Object.Destroy();
            Assert.Same(other, hunter.Target);
        });
        realm.Settle();
        Assert.Null(server.Read(() => hunter.Target));
        Assert.Null(Seen());

        Creature? Seen() => ana.Read(() => ana.MapRat.Target);

        void Hide(Creature creature, bool hidden)
        {
            server.Do(() => creature.Get<Veil>()!.SetHidden(hidden));
            realm.Settle();
            // Reads even where no check follows, so that a remembered answer, null included, has
            // to give way when the next change comes.
            _ = Seen();
        }
    }

    [Fact]
    public void Whether_an_object_is_observed_follows_its_observers_as_they_come_and_go()
    {
        using var realm = new Realm();
        var server = realm.Serve();
        var ana = realm.Join();
        realm.Join();
        var rat = server.SpawnRat();
        realm.Settle();
        Assert.Equal((true, 2), Observed());

        server.Do(() => rat.Get<Veil>()!.SetHidden(true));
        // No step lies between hiding and this check: the server updates its observers at once. A
        // client that leaves is noticed only after the realm has settled.
        Assert.Equal((false, 0), Observed());
        server.Do(() => rat.Get<Veil>()!.SetHidden(false));
        Assert.Equal((true, 2), Observed());

        ana.Do(ana.Manager.StopClient);
        realm.Settle();
        // The other client is still connected and keeps the rat observed.
        Assert.Equal((true, 1), Observed());

        server.Do(rat.Object.Destroy);
        realm.Settle();
        Assert.Equal((false, 0), Observed());

        (bool, int) Observed() => server.Read(() => (rat.Identity.HasObservers, rat.Identity.Observers.Count));
    }

    [Fact]
    public void A_map_object_survives_hiding_and_reconnecting()
    {
        using var realm = new Realm();
        var server = realm.Serve();
        var ana = realm.Add();
        var rat = ana.MapRat;
        // A placed object stays inactive on a client until the server shows it, so this must be
        // checked before joining.
        Assert.False(rat.Object.Active);
        server.Do(() => server.MapRat.Bag.Add(1));
        realm.Join(ana);
        Assert.True(rat.Object.Active);

        server.Do(() => server.MapRat.Get<Veil>()!.SetHidden(true));
        realm.Settle();
        Assert.False(rat.Object.Active);
        server.Do(() => server.MapRat.Get<Veil>()!.SetHidden(false));
        realm.Settle();
        // Hiding only deactivates a map object, so the same instance returns; a spawned one would
        // be destroyed and replaced.
        Assert.Same(rat, ana.CopyOf(server.MapRat));

        server.Do(() => server.MapRat.Level = 7);
        server.Do(server.Manager.StopServer);
        realm.Settle();
        // A stopped server also leaves the client's map object inactive rather than destroyed, and
        // the client counts one disconnect.
        Assert.Equal((false, 1), (rat.Object.Active, ana.Manager.Disconnects));

        server.Do(() => server.Manager.StartServer());
        realm.Join(ana);
        server.Do(() => server.MapRat.Bag.Add(2));
        realm.Settle();
        Assert.True(rat.Object.Active);
        // The 1 added in the first session must not survive the restart on either side, or the
        // list would read 1, 2.
        Assert.Equal([2], rat.Bag);
    }

    [Fact]
    public void Each_rebuild_shows_the_owner_its_own_spawn_and_the_others_the_state_of_that_moment()
    {
        using var realm = new Realm();
        var server = realm.Serve();
        Party[] clients = [realm.Join(), realm.Join(), realm.Join()];
        var pet = server.SpawnRat(server.CopyOf(clients[0].Hero)!.OwnerConnection);
        var stray = server.SpawnRat();
        realm.Settle();

        server.Do(() => pet.Get<Veil>()!.SetHidden(true));
        server.Do(() => stray.Get<Veil>()!.SetHidden(true));
        // Both levels change while the rats are hidden. The owner still observes its pet and gets
        // the 9 as a change, while clients seeing a rat again must find the new level in its
        // spawn.
        server.Do(() => (pet.Level, stray.Level) = (9, 4));
        realm.Settle();
        // The rats return in the reverse order of hiding, each in a rebuild of its own.
        server.Do(() => stray.Get<Veil>()!.SetHidden(false));
        server.Do(() => pet.Get<Veil>()!.SetHidden(false));
        realm.Settle();

        foreach (var (client, owns) in clients.Zip([true, false, false]))
        {
            var (mine, other) = (client.CopyOf(pet)!, client.CopyOf(stray)!);
            Assert.Equal((owns, 9, false, 4), client.Read(() => (mine.IsOwned, mine.Level, other.IsOwned, other.Level)));
        }
    }

    [Fact]
    public void An_object_spawned_after_another_has_gone_is_observed_as_if_it_were_the_first()
    {
        using var realm = new Realm();
        var server = realm.Serve();
        Party[] clients = [realm.Join(), realm.Join(), realm.Join()];
        var gone = server.SpawnRat();
        realm.Settle();
        server.Do(() => NetServer.Destroy(gone.Object));
        realm.Settle();

        // Hidden but owned: only its owner observes it.
        var owner = server.CopyOf(clients[1].Hero)!.OwnerConnection!;
        var pet = server.Read(() =>
        {
            var built = Realm.Content.Template("Rat").Build();
            // Hidden before it is spawned, so the first set of observers must already leave out
            // the other two clients.
            built.Require<Veil>().SetHidden(true);
            return NetServer.Spawn(built, owner).Object.Require<Creature>();
        });
        realm.Settle();

        Assert.Equal([owner], server.Read(() => pet.Identity.Observers.ToArray()));
        Assert.Equal([false, true, false], clients.Select(client => client.CopyOf(pet) is not null));
        // The destroyed rat must still report no observers; the new pet's owner must not turn up
        // there.
        Assert.Equal((false, 0), server.Read(() => (gone.Identity.HasObservers, gone.Identity.Observers.Count)));
    }

    [Fact]
    public void Objects_of_a_template_share_where_their_networked_components_lie_unless_theirs_differ()
    {
        using var realm = new Realm();
        var server = realm.Serve();
        server.Do(() =>
        {
            var template = Realm.Content.Template("Rat");
            var plain = template.Build();
            var changed = template.Build();
            // One component more than the template gives. The plain rat built after it shows that
            // the changed arrangement is not passed on.
            changed.Add(new Purse());
            SceneObject[] built = [plain, changed, template.Build()];
            foreach (var rat in built)
            {
                NetServer.Spawn(rat);
            }

            // Checks start only after all three are spawned, so a later spawn that disturbed an
            // earlier one's list would show.
            foreach (var rat in built)
            {
                var expected = rat.Components.OfType<NetComponent>().ToList();
                var listed = new List<NetComponent>();
                foreach (var component in rat.Require<NetIdentity>().Components)
                {
                    listed.Add(component);
                }

                Assert.Equal(expected, listed);
                // Indexes count networked components alone, from 0 in the object's order; other
                // components take no number.
                Assert.Equal(Enumerable.Range(0, expected.Count), expected.Select(component => component.Index));
            }
        });
    }

    [Fact]
    public void An_owner_commands_its_other_objects_and_takes_them_along()
    {
        using var realm = new Realm();
        var server = realm.Serve();
        var ana = realm.Join();
        var pet = server.SpawnRat(server.CopyOf(ana.Hero)!.OwnerConnection);
        server.Do(() => pet.Get<Veil>()!.SetHidden(true));
        realm.Settle();

        // The pet is hidden, but its owner still has a copy to command. The map rat is passed as a
        // scene object and must arrive as the server's own.
        ana.Do(() => ana.CopyOf(pet)!.CmdAim(ana.MapRat.Object));
        // No step comes between the command and the stop, so the command must still get through
        // before the player's objects are destroyed.
        ana.Do(ana.Manager.StopClient);
        realm.Settle();
        Assert.Same(server.MapRat, server.Read(() => pet.Target));
        Assert.True(pet.Object.IsDestroyed);
    }

    [Fact]
    public void A_host_plays_on_the_servers_own_objects()
    {
        using var realm = new Realm();
        var host = realm.Add();
        host.Do(() => host.Manager.StartHost());
        realm.Settle();
        var guest = realm.Join();
        var hero = host.Hero;
        // Set on the host's object alone. The guest then receives level 8, while the host's own
        // hook hears the full 20.
        hero.LevelCap = 8;

        host.Do(() =>
        {
            hero.Level = 20;
            // Host and server share this one hero, so the command and the shout must each take
            // effect once, not once per role.
            hero.CmdStash([1], null, null);
            hero.RpcShout("hi", Mood.Calm);
        });
        realm.Settle();
        Assert.Equal(["start at level 1", "mine", "level 1 to 20", "Calm hi"], hero.Heard);
        Assert.Equal([1], hero.Bag);
        Assert.Equal(8, guest.CopyOf(hero)!.Level);

        var veil = host.MapRat.Get<Veil>()!;
        Assert.True(veil.ShownOnHost);
        host.Do(() => veil.SetHidden(true));
        // The host's object is also the server's, so hiding it clears ShownOnHost but leaves it
        // active, unlike on a plain client.
        Assert.Equal((false, true), (veil.ShownOnHost, veil.Object.Active));

        host.Do(host.Manager.StopHost);
        realm.Settle();
        // The host counts the end of its own client as a disconnect, just as the guest does.
        Assert.Equal((1, 1), (host.Manager.Disconnects, guest.Manager.Disconnects));
        Assert.True(hero.Object.IsDestroyed);
    }

    [Fact]
    public void Steady_replication_allocates_nothing()
    {
        using var realm = new Realm();
        var server = realm.Serve();
        var ana = realm.Join();
        var (truth, mine) = (server.CopyOf(ana.Hero)!, ana.Hero);
        var purse = truth.Get<Purse>()!;
        server.Do(() => truth.Bag.Add(0));

        // A first round outside the measurement lets buffers grow and code be compiled, so the
        // second shows only the steady cost.
        Play();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play();
        // At most 1000 bytes over 500 frames, so even two small objects every frame would fail.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1000);
        // Two rounds raise the value to 1000 on the server; the client may trail by up to ten.
        Assert.InRange(mine.Bag[0], 990, 1000);

        void Play()
        {
            for (var frame = 0; frame < 500; frame++)
            {
                // Entering the peer directly avoids the delegate that Do would need, which would
                // count as an allocation in each frame.
                using (server.Peer.Enter())
                {
                    purse.Gold++;
                    truth.Bag[0]++;
                }

                using (ana.Peer.Enter())
                {
                    mine.CmdDivide(1);
                }

                realm.Step();
            }
        }
    }
}
