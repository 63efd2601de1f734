using System.Diagnostics;
using System.Net;
using Emberholt.Net.Transports;

namespace Emberholt.Game.Tests.LocalServer;

/// <summary>
/// Clients that have logged in, and then flood the headless server with what an honest one sends now and then. They
/// may cost their own link, but not the others' round trips, nor the server's log.
/// </summary>
[Collection(Floods.Name)]
public sealed class FloodTests : IDisposable
{
    private static readonly ushort Ping = Stranger.IdOf("NetPing");
    private static readonly ushort Pong = Stranger.IdOf("NetPong");
    private static readonly ushort Welcome = Stranger.IdOf(nameof(LoginSuccessMsg));
    private static readonly ushort Error = Stranger.IdOf(nameof(ErrorMsg));

    private readonly TempFolder data = new();
    private readonly ServerProcess server;
    private readonly string address;
    private readonly List<Stranger> strangers = [];
    private readonly List<double> roundTrips = [];
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private int accounts;

    public FloodTests()
    {
        server = new ServerProcess(data.Path);
        address = server.AwaitServing().Address;
    }

    public void Dispose()
    {
        strangers.ForEach(stranger => stranger.Dispose());
        server.Dispose();
        data.Dispose();
    }

    [Fact]
    public void Lobby_requests_by_the_ten_thousand_slow_nobody_and_get_a_few_answers()
    {
        var pinger = LoggedIn();
        pinger.Received += (id, reader) =>
        {
            if (id == Pong)
            {
                roundTrips.Add(clock.Elapsed.TotalMilliseconds - reader.ReadDouble());
            }
        };
        var flooder = LoggedIn();

        // Answering every request would take longer than the 200 ms between the pairs of packets, and the backlog grows.
        var packet = Stranger.Packet(14_999, new CharacterDeleteMsg { index = 99 });
        for (var round = 0; round < 10; round++)
        {
            flooder.Send(packet);
            flooder.Send(packet);
            PingFor(TimeSpan.FromMilliseconds(200), pinger);
        }

        PingFor(TimeSpan.FromSeconds(2), pinger);

        roundTrips.Sort();
        Assert.True(roundTrips.Count > 50, $"Only {roundTrips.Count} pings came back.");
        Assert.True(roundTrips[roundTrips.Count / 2] < 100, $"The median round trip was {roundTrips[roundTrips.Count / 2]} ms.");
        Assert.True(roundTrips[^1] < 1000, $"The slowest round trip was {roundTrips[^1]} ms.");
        Assert.InRange(flooder.Heard.GetValueOrDefault(Error), 1, 20);
        Assert.False(flooder.IsClosed);
    }

    [Fact]
    public void What_clients_make_the_server_say_stays_under_a_megabyte()
    {
        var before = server.Written;

        // A warning for each request for a player, which the lobby does not grant.
        var asker = LoggedIn();
        for (var packet = 0; packet < 5; packet++)
        {
            asker.Send(Stranger.Packet(20_000, Stranger.IdOf("NetPlayerRequest"), []));
        }

        // A line for each link that sends junk before it logs in, however often the senders come back.
        for (var link = 0; link < 300; link++)
        {
            var stranger = Opened(new IPAddress([127, 0, 1, (byte)(1 + (link % 200))]));
            stranger.Send(Stranger.Packet(1, 7, []));
        }

        // A line for each split of a bag slot, in the world.
        using var network = new TestNetwork(new UdpTransport());
        var client = InWorld(network);
        for (var frame = 0; frame < 25; frame++)
        {
            client.Do(() =>
            {
                for (var i = 0; i < 20_000; i++)
                {
                    Player.localPlayer!.CmdInventorySplit(0, 1, 1);
                }
            });
            network.Step();
        }

        network.Run(5);
        PollStrangers(TimeSpan.FromSeconds(1));
        var said = server.Written - before;
        Assert.True(said < 1 << 20, $"The server wrote {said >> 10} KB.");
        Assert.Contains(server.Complaints, line => line.Contains("lines that clients caused were not logged"));
        Assert.True(client.Read(() => NetClient.IsActive), "The splitting client was sent away.");
    }

    private TestPeer InWorld(TestNetwork network)
    {
        var (client, manager) = server.NewClient($"player_{++accounts}");
        network.Add(client);
        client.Do(manager.StartClient);
        network.RunUntil(() => manager.state == NetworkState.Lobby, 60);
        client.Do(() => NetClient.Send(new CharacterCreateMsg { name = $"Splitter{accounts}" }));
        network.RunUntil(() => manager.charactersAvailableMsg?.characters.Length == 1, 60);
        client.Do(() =>
        {
            NetClient.MarkReady();
            NetClient.Send(new CharacterSelectMsg { index = 0 });
        });
        network.RunUntil(() => manager.state == NetworkState.World, 60);
        return client;
    }

    /// <summary>A raw link that has logged in with an account of its own, and is in the lobby.</summary>
    private Stranger LoggedIn()
    {
        var stranger = Opened();
        stranger.Send(Stranger.Login($"stranger_{++accounts}"));
        Await(() => stranger.Heard.ContainsKey(Welcome), "a login");
        return stranger;
    }

    private Stranger Opened(IPAddress? source = null)
    {
        var stranger = new Stranger(address, source);
        strangers.Add(stranger);
        Await(() => stranger.IsOpen || stranger.IsClosed, "a link");
        Assert.True(stranger.IsOpen, "The server turned a link away.");
        return stranger;
    }

    private void PingFor(TimeSpan time, Stranger pinger)
    {
        var until = clock.Elapsed + time;
        while (clock.Elapsed < until)
        {
            using var sentAt = NetWriter.Rent();
            sentAt.WriteDouble(clock.Elapsed.TotalMilliseconds);
            pinger.Send(Stranger.Packet(1, Ping, sentAt.Written));
            PollStrangers(TimeSpan.FromMilliseconds(20));
        }
    }

    private void PollStrangers(TimeSpan time)
    {
        var until = clock.Elapsed + time;
        do
        {
            strangers.ForEach(stranger => stranger.Poll());
            Thread.Sleep(1);
        }
        while (clock.Elapsed < until);
    }

    private void Await(Func<bool> condition, string what)
    {
        var until = clock.Elapsed + TimeSpan.FromSeconds(10);
        while (!condition())
        {
            Assert.True(clock.Elapsed < until, $"Waited in vain for {what}.");
            strangers.ForEach(stranger => stranger.Poll());
            Thread.Sleep(1);
        }
    }
}
