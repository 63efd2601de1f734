/*
 * Sends packets through a line that damages datagrams and checks that a damaged one is made good,
 * or that the link closes when that cannot happen. Two tests use Ends, a bare pair of links
 * without a game, whose RunUntil polls and flushes both ends while each Side notes what it is
 * told. The third logs a player into the shipped game over such a line.
 */
using System.Diagnostics;
using System.Text;
using Emberholt.Net.Transports;

namespace Emberholt.Game.Tests.Robustness;

/// <summary>The real transport behind a relay that damages datagrams.</summary>
public sealed class DamagedLineTests
{
    /// <summary>
    /// A packet every quarter second: a link that waits for a missing one would fill what may wait only after a minute.
    /// </summary>
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(250);

    [Fact]
    public void A_packet_whose_number_is_damaged_on_the_way_comes_again_in_order()
    {
        using var line = new BadLine(TimeSpan.Zero, loss: 0);
        using var ends = new Ends(line);

        // Has to be set before the packet is sent, or it would pass unharmed.
        line.DamageNumberOf("first"u8.ToArray(), unseen: false);
        ends.Client.Send("first"u8);
        ends.Client.Send("second"u8);
        ends.RunUntil(() => ends.AtServer.Received.Count == 2, TimeSpan.FromSeconds(10));

        // The second packet must be held back until the first has come again, so the order tells
        // as much as the count.
        Assert.Equal(["first", "second"], ends.AtServer.Received);
        Assert.False(ends.AtServer.IsClosed || ends.AtClient.IsClosed);
    }

    [Fact]
    public void A_link_that_waits_for_a_packet_that_cannot_come_is_closed_on_both_sides_within_seconds()
    {
        using var line = new BadLine(TimeSpan.Zero, loss: 0);
        using var ends = new Ends(line);

        line.DamageNumberOf("lost"u8.ToArray(), unseen: true);
        ends.Client.Send("lost"u8);
        var waited = Stopwatch.StartNew();
        var next = TimeSpan.Zero;
        // The condition does work too: asked once per round, it sends a packet whenever the next
        // quarter second is due. Adding to the due time, not to the present, keeps the average
        // pace after a late round.
        ends.RunUntil(
            () =>
            {
                if (waited.Elapsed >= next)
                {
                    next += Interval;
                    ends.Client.Send("later"u8);
                }

                return ends.AtServer.IsClosed && ends.AtClient.IsClosed;
            },
            TimeSpan.FromSeconds(20));

        // The later packets did arrive behind a gap, but handing them over would break the order.
        Assert.Empty(ends.AtServer.Received);
        // The link waits five seconds for it. Today's limits would close it only when 256 packets wait, a minute later.
        Assert.InRange(waited.Elapsed.TotalSeconds, 4.5, 15);
    }

    [Fact]
    public void A_player_logs_in_and_plays_while_a_third_of_the_datagrams_are_damaged()
    {
        using var line = new BadLine(TimeSpan.Zero, loss: 0, damage: 0.3);
        using var realm = TestRealm.Shipped(transport: line);
        realm.Pace = TestPeer.RealTime;
        var ana = realm.Launch("Ana");
        realm.Settle();

        ana.Click("Play");
        realm.RunUntil(() => ana.Manager.state == NetworkState.Lobby, 30);
        ana.Create("Ana");
        ana.Enter("Ana");
        realm.AssertPlayable(ana);

        // Shows that the login really went through damage.
        Assert.True(line.Damaged > 20, $"Only {line.Damaged} were damaged.");
        Assert.False(ana.Shows("Disconnected."));
    }

    /// <summary>A server's link and a client's, joined through the line; the server's is trusted.</summary>
    private sealed class Ends : IDisposable
    {
        private readonly IEndpoint listening;
        private readonly IEndpoint connecting;

        public Ends(BadLine line)
        {
            // The two sides already exist here, since property initializers run before the
            // constructor's body.
            listening = line.Listen(AtServer);
            connecting = line.Connect("", AtClient);
            // Both links must be open before the constructor returns; Client and the call to Trust
            // rely on them not being null.
            RunUntil(() => AtServer.Link is not null && AtClient.Link is not null, TimeSpan.FromSeconds(10));
            AtServer.Link!.Trust();
        }

        public Side AtServer { get; } = new();
        public Side AtClient { get; } = new();
        public ILink Client => AtClient.Link!;

        /// <summary>
        /// Asks the condition before polling, so one that already holds returns without moving any
        /// traffic. Both ends are polled before either is flushed, so an answer given while polling
        /// can leave in the same round. Patience is real time, and running out of it fails the
        /// test.
        /// </summary>
        public void RunUntil(Func<bool> done, TimeSpan patience)
        {
            var watch = Stopwatch.StartNew();
            while (!done())
            {
                Assert.True(watch.Elapsed < patience, "Waited in vain.");
                listening.Poll();
                connecting.Poll();
                listening.Flush();
                connecting.Flush();
                Thread.Sleep(1);
            }
        }

        public void Dispose()
        {
            // The client goes first, while the listening end still exists. The line belongs to the
            // test, which disposes it after this.
            connecting.Dispose();
            listening.Dispose();
        }
    }

    private sealed class Side : ILinkEvents
    {
        /// <summary>
        /// Stays set after closing, so a test asks IsClosed and not whether this is null.
        /// </summary>
        public ILink? Link { get; private set; }
        public List<string> Received { get; } = [];
        public bool IsClosed { get; private set; }

        public void OnOpened(ILink link) => Link = link;

        /// <summary>
        /// Decodes at once into a string of its own, so nothing holds on to the transport's buffer.
        /// </summary>
        public void OnReceived(ILink link, ArraySegment<byte> packet) => Received.Add(Encoding.UTF8.GetString(packet));

        public void OnClosed(ILink? link) => IsClosed = true;
    }
}
