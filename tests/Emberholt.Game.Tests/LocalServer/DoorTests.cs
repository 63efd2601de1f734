using System.Diagnostics;
using Emberholt.Net.Transports;

namespace Emberholt.Game.Tests.LocalServer;

/// <summary>Hostile links at the headless server's door, over real sockets, while players keep logging in.</summary>
public sealed class DoorTests : IDisposable
{
    private const int FullPacket = 60_000;

    private static readonly ushort Ping = Stranger.IdOf("NetPing");

    /// <summary>Each does one thing that no client may do before it has logged in.</summary>
    private static readonly (string Name, int Links, Action<Stranger> Attack)[] Attacks =
    [
        ("junk", 1, stranger => Repeat(100, () => stranger.Send(Stranger.Packet(FullPacket / 3, 7, [])))),
        ("a message that needs a login", 1, stranger => stranger.Send(Message("NetReady", []))),
        ("a login that does not parse", 1, stranger => stranger.Send(Message("LoginMsg", [9]))),
        ("early packets", 8, stranger => Repeat(255, i => stranger.Send(new byte[FullPacket], (uint)i + 1))),
        ("pings", 1, stranger => Repeat(20, () => stranger.Send(Stranger.Packet(1000, Ping, new byte[8])))),
        ("silence", 40, _ => { }),
    ];

    private readonly TempFolder data = new();
    private readonly ServerProcess server;
    private readonly string address;
    private readonly List<Stranger> strangers = [];
    private int logins;

    public DoorTests()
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
    public void No_link_that_has_not_logged_in_stalls_swells_or_floods_it()
    {
        LogIn();
        var before = ResidentBytes();
        var closedAtOnce = new Dictionary<string, bool>();
        foreach (var (name, links, attack) in Attacks)
        {
            var wave = Open(links);
            wave.ForEach(attack);
            var took = LogIn();
            Assert.True(took < TimeSpan.FromSeconds(1), $"During {name}, a login took {took.TotalSeconds:0.00} s.");
            closedAtOnce[name] = Await(wave, TimeSpan.FromSeconds(2));
        }

        // The deadline of a login ends whatever is left.
        Assert.True(Await(strangers, TimeSpan.FromSeconds(15)), "Some links that never logged in are still open.");
        Assert.Equal(
            "a login that does not parse, a message that needs a login, early packets, junk",
            string.Join(", ", closedAtOnce.Where(attack => attack.Value).Select(attack => attack.Key).Order()));
        var pongs = strangers.Sum(stranger => stranger.Heard.GetValueOrDefault(Stranger.IdOf("NetPong")));
        Assert.InRange(pongs, 1, 20);
        Assert.InRange(server.Complaints.Count, 1, 100);

        LogIn();
        var grown = ResidentBytes() - before;
        Assert.True(grown < 8 << 20, $"The server has grown by {grown >> 20} MB.");
    }

    private static byte[] Message(string name, byte[] body) => Stranger.Packet(1, Stranger.IdOf(name), body);

    private static void Repeat(int times, Action<int> act)
    {
        for (var i = 0; i < times; i++)
        {
            act(i);
        }
    }

    private static void Repeat(int times, Action act) => Repeat(times, _ => act());

    private static bool Await(List<Stranger> wave, TimeSpan patience)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < patience)
        {
            wave.ForEach(stranger => stranger.Poll());
            if (wave.TrueForAll(stranger => stranger.IsClosed))
            {
                return true;
            }

            Thread.Sleep(10);
        }

        return false;
    }

    private List<Stranger> Open(int links)
    {
        List<Stranger> wave = [.. Enumerable.Range(0, links).Select(_ => new Stranger(address))];
        strangers.AddRange(wave);
        var watch = Stopwatch.StartNew();
        while (!wave.TrueForAll(stranger => stranger.IsOpen) && watch.Elapsed < TimeSpan.FromSeconds(5))
        {
            wave.ForEach(stranger => stranger.Poll());
            Thread.Sleep(1);
        }

        Assert.True(wave.TrueForAll(stranger => stranger.IsOpen), "The server turns links away.");
        return wave;
    }

    /// <returns>How long the login took, from the start of the client to the character list.</returns>
    private TimeSpan LogIn()
    {
        using var network = new TestNetwork(new UdpTransport());
        var account = $"player_{++logins}";
        var client = new TestPeer(new Peer(account, RealmContent.Shipped)
        {
            Application = new AppHost { Platform = PlatformKind.Headless },
        });
        var manager = client.Read(() =>
            GameScene.Build(new GameSettings { Account = account, Token = $"the token of {account}" }));
        manager.Address = address;
        network.Add(client);
        var watch = Stopwatch.StartNew();
        client.Do(manager.StartClient);
        network.RunUntil(() =>
        {
            strangers.ForEach(stranger => stranger.Poll());
            return manager.state == NetworkState.Lobby;
        }, 30);
        return watch.Elapsed;
    }

    private long ResidentBytes()
    {
        var status = File.ReadAllLines($"/proc/{server.Process.Id}/status");
        var line = status.First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
    }
}
