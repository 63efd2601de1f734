/*
 * Plays an hour of game time and compares what the server and one client hold at 30 and at 60
 * minutes. PlayUntil brings one visitor after another to the resident's side and lets both act
 * once a second, while Pass steps the peers. Measure then returns the resident to a fixed place,
 * waits, and takes a Footprint of both peers. The first half is warm-up: only growth after it can
 * fail the limits.
 */
using Xunit.Abstractions;

namespace Emberholt.Game.Tests.Robustness;

/// <summary>An hour in the shipped world, in coarse steps. One player stays throughout while others come and go.</summary>
public sealed class LongPlayTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// A step is 0.2 s, so the hour takes some 18,000 steps of every peer.
    /// </summary>
    private const int StepsPerSecond = 5;

    private static readonly string[] Visitors = ["Bob", "Cora", "Dan", "Edda"];

    private readonly Random random = Chance.Seeded("an hour");
    private readonly TestRealm realm = TestRealm.Shipped();

    public void Dispose() => realm.Dispose();

    [Fact]
    public void Nothing_fails_and_objects_and_memory_level_off()
    {
        var ana = realm.Join("Ana");
        PlayUntil(minute: 30, ana);
        var halfway = Measure(ana);
        PlayUntil(minute: 60, ana);
        var end = Measure(ana);

        Assert.True(ana.Player.skillExperience > 0, "Nothing was ever killed.");
        // Measure returns the server first and the client second, so Zip pairs each with its own
        // earlier state.
        foreach (var (before, after) in halfway.Zip(end))
        {
            // A type that had no entry at half-time counts as 0, so its whole size shows as
            // growth.
            var growth = after.Bytes.Select(type => (type.Key, More: type.Value - before.Bytes.GetValueOrDefault(type.Key)));
            // Written before the checks, so the five types that grew most are on record when one
            // of them fails.
            output.WriteLine($"{before} -> {after}. Grew most:\n{string.Join('\n', growth.OrderBy(g => -g.More).Take(5))}");
            // Components may grow by a fifth, bytes by 4 %: 100 MiB at half-time allows 104 at the
            // end.
            Assert.InRange(after.Objects, 0, before.Objects * 1.2);
            Assert.InRange(after.Bytes.Values.Sum(), 0, before.Bytes.Values.Sum() * 1.04);

            // Some thirty came and went in between. A monster may still remember one or two.
            Assert.InRange(after.Players, 1, before.Players + 3);
        }
    }

    private void PlayUntil(int minute, TestClient resident)
    {
        var places = realm.Read(() => Scene.Current.FindAll<Entity>().Where(entity => entity is Monster or Npc)
            .Select(entity => entity.Position).ToList());
        // Stops four minutes early because Measure lets four more pass: for minute 30 play ends at
        // about 26. The last visit may overrun by up to 69 s.
        while (realm.Server.Peer.Clock.Now < (minute - 4) * 60)
        {
            // Four names serve all the visits, so characters come back after having left.
            var visitor = realm.Join(random.Pick(Visitors), random.Pick("Warrior", "Archer"));
            var place = random.Pick(places);
            foreach (var client in new[] { resident, visitor })
            {
                client.Do(player => player.CmdRespawn());
                client.DoOnServer(player => Kit.Give(player, random));
                client.Place(place);
            }

            for (var second = random.Next(20, 70); second > 0; second--)
            {
                Act(resident);
                Act(visitor);
                Pass(seconds: 1);
            }

            visitor.Leave();
        }
    }

    /// <summary>
    /// Sends one random command with forged arguments, then steers. The whole of it runs within the
    /// client, whose objects it reads.
    /// </summary>
    private void Act(TestClient client) => client.Do(() =>
    {
        var player = client.Player;
        var command = random.Pick(Command.Owned());
        command.Send(new ArgumentForge(random).For(command));

        var feed = InputState.Of(client.Peer).Feed;
        // Identities without a Monster give null, and null > 0 is false, so they drop out along
        // with dead monsters.
        var prey = NetObjects.All.Select(identity => identity.Get<Monster>()).Where(monster => monster?.health > 0)
            .MinBy(monster => Vector2.Distance(monster!.Position, player.Position));
        if (player.health == 0)
        {
            player.CmdRespawn();
        }
        else if (prey is null || random.OneIn(5))
        {
            // Space stays pressed from one call to the next, so it has to be let go before
            // wandering off.
            feed.Release(Key.Space);
            player.RequiredAgent.destination = player.Position + random.Offset(8);
        }
        else
        {
            feed.Press(Key.Space);
            player.RequiredAgent.destination = prey.Position;
        }
    });

    private void Pass(int seconds)
    {
        for (var step = 0; step < seconds * StepsPerSecond; step++)
        {
            foreach (var peer in realm.Peers)
            {
                peer.Peer.Step(1f / StepsPerSecond);
                // Asked after each step, so an error stops the run where it happened and not at
                // the end of the hour.
                peer.ThrowOnErrors();
            }
        }
    }

    /// <summary>Always at the same place, and after what was dropped has had time to go.</summary>
    private Footprint[] Measure(TestClient resident)
    {
        resident.Do(player => player.CmdRespawn());
        resident.Place(realm.Read(() => TileMap.Current!.Marker("start").Position));
        Pass(seconds: 4 * 60);
        return [new(realm.Server), new(resident)];
    }

    /// <summary>
    /// A snapshot: components and bytes are counted when it is made, and later play does not change
    /// them.
    /// </summary>
    private sealed class Footprint(TestPeer peer)
    {
        public int Objects { get; } = peer.Peer.Scene.FindAll<Component>().Count;

        public Dictionary<Type, long> Bytes { get; } = HeapCensus.Of(peer.Peer);

        /// <summary>
        /// Divides the bytes of all Player objects by the size of one, so 3 objects give 3. It
        /// counts what is still on the heap, which includes players that left but are still
        /// referenced.
        /// </summary>
        public long Players => Bytes[typeof(Player)] / HeapCensus.LayoutOf(typeof(Player)).Size;

        public override string ToString() =>
            $"{peer.Peer}: {Objects} components, {Players} players, {Bytes.Values.Sum() / 1024} KiB";
    }
}
