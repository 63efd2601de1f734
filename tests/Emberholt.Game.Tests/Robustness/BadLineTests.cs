/*
 * Plays the shipped world at real-time pace over a line that delays and loses datagrams. One test
 * measures walking, moving an item and a fight, then waits until the peers show the same; the
 * other cuts the line and logs in again once it is back. The line is handed to the realm as its
 * transport, and the realm, a local of the test, is disposed before it.
 */
using Emberholt.Game.Tests.World;

namespace Emberholt.Game.Tests.Robustness;

/// <summary>Play in real time over UDP, with 150 ms of delay and 5 % loss each way.</summary>
public sealed class BadLineTests : IDisposable
{
    private readonly BadLine line = new(TimeSpan.FromMilliseconds(150), loss: 0.05);

    public void Dispose() => line.Dispose();

    [Fact]
    public void The_game_stays_playable_and_the_peers_agree_afterwards()
    {
        using var realm = TestRealm.Shipped(transport: line);
        realm.Pace = TestPeer.RealTime;
        var (ana, bob) = (realm.Join("Ana"), realm.Join("Bob"));
        var play = new Playthrough(realm, ana);
        // Keeps the position and not the rat, so the place stays put when the animal wanders off.
        var ground = realm.Read(() => Scene.Current.FindAll<Monster>()
            .Where(monster => monster.Object.Template?.Name == "Rat")
            .MinBy(rat => Vector2.Distance(rat.Position, ana.Player.Position))!.Position);

        var setbacks = new Setbacks(ana.Player);
        ana.Peer.Schedule(StepPhase.Send, setbacks.Watch);
        play.WalkTo(ground);
        // Read straight after the walk, since later moves would go on counting.
        Assert.InRange(setbacks.Count, 0, 1);

        // A round trip takes 0.3 s. Were every loss to wait for its repair, about half would take over twice that.
        ana.Give("Cheese");
        ana.Until(player => player.GetInventoryIndexByName("Cheese") != -1);
        var waits = Enumerable.Range(0, 20).Select(_ => SecondsToMoveTheCheese(ana)).ToList();
        // With 5 % loss each way, a round trip meets a loss with a chance of 1 - 0.95 * 0.95, near
        // 10 %, or about 2 in 20. Four leaves room for bad luck.
        Assert.InRange(waits.Count(seconds => seconds > 0.6), 0, 4);

        bob.Place(ground);
        var prey = realm.Spawn<Monster>("Rat", ana.Player.Position);
        // The walk below aims at Ana's own copy of the rat, which arrives later than the spawn.
        realm.RunUntil(() => ana.CopyOf(prey) is not null);
        for (var blows = 0; realm.Read(() => prey.health > 0); blows++)
        {
            Assert.True(blows < 30, "The rat cannot be killed.");
            // The rat may have moved since the last blow, so its copy is looked up again each
            // time.
            play.WalkTo(ana.CopyOf(prey)!.Position);
            ana.Hold(1, Key.Space);
        }

        realm.RunUntil(() => Agree(ana, ana, bob) && Agree(bob, ana, bob));
        Assert.True(ana.Player.skillExperience > 0, "The kill did not count.");
        // Without a lost datagram the test would have proved nothing about loss.
        Assert.True(line.Lost > 0);
    }

    [Fact]
    public void A_server_that_vanishes_leaves_a_login_screen_that_works()
    {
        using var realm = TestRealm.Shipped(transport: line);
        realm.Pace = TestPeer.RealTime;
        var ana = realm.Launch("Ana");
        realm.Settle();
        ana.Click("Play");
        realm.RunUntil(() => ana.Manager.state == NetworkState.Lobby);
        ana.Create("Ana");
        ana.Enter("Ana");

        line.IsCut = true;
        realm.RunUntil(() => ana.Shows("Disconnected."));
        // The line comes back only after both sides have given up the old connection, so the new
        // login cannot lean on it.
        realm.Until(() => Player.onlinePlayers.Count == 0);
        Assert.Empty(ana.Read(() => NetObjects.All.ToList()));
        line.IsCut = false;

        ana.Press(Key.Escape);
        ana.Click("Play");
        realm.RunUntil(() => ana.Manager.state == NetworkState.Lobby);
        ana.Enter("Ana");
        realm.AssertPlayable(ana);
    }

    private static double SecondsToMoveTheCheese(TestClient client)
    {
        var (began, slot) = (client.Peer.Clock.Now, client.Read(player => player.GetInventoryIndexByName("Cheese")));
        // Flipping the lowest bit pairs neighbouring slots, such as 4 and 5, so repeated calls
        // move the cheese to and fro between the same two.
        client.Do(() => client.Player.CmdSwapInventoryInventory(slot, slot ^ 1));
        client.Until(player => player.GetInventoryIndexByName("Cheese") != slot);
        return client.Peer.Clock.Now - began;
    }

    /// <summary>
    /// Compares the subject's own client with the server on inventory, gold and experience, then
    /// each viewer's copy on what others can see. A viewer without a copy counts as disagreement,
    /// and positions may differ by less than 0.3.
    /// </summary>
    private static bool Agree(TestClient subject, params TestClient[] viewers)
    {
        var truth = subject.ServerPlayer;
        return subject.Player.inventory.SequenceEqual(truth.inventory)
            && (subject.Player.gold, subject.Player.experience) == (truth.gold, truth.experience)
            && viewers.All(viewer => viewer.CopyOf(truth) is { } copy
                && Vector2.Distance(copy.Position, truth.Position) < 0.3f
                && (copy.state, copy._health, copy.level) == (truth.state, truth._health, truth.level)
                && copy.equipment.SequenceEqual(truth.equipment));
    }

    /// <summary>Counts the frames in which the server moved a walking player against its will.</summary>
    private sealed class Setbacks(Player player)
    {
        private Vector2 last = player.Position;

        public int Count { get; private set; }

        public void Watch()
        {
            // A jump of more than 1 between two calls counts once, as the new position becomes the
            // base for the next call.
            Count += Vector2.Distance(last, player.Position) > 1 ? 1 : 0;
            last = player.Position;
        }
    }
}
