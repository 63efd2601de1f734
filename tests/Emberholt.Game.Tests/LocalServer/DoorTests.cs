using System.Diagnostics;
using System.Net;
using Emberholt.Net.Transports;

namespace Emberholt.Game.Tests.LocalServer;

/// <summary>Hostile links at the headless server's door, over real sockets, while players keep logging in.</summary>
[Collection(Floods.Name)]
public sealed class DoorTests : IDisposable
{
    private const int FullPacket = 60_000;

    /// <summary>What a server may grow by under a flood, in bytes.</summary>
    private const long FloodGrowth = 200 << 20;

    /// <summary>What 40 players' unfinished fragments may grow it by, in bytes: they would take it past 70 MB.</summary>
    private const long HoardGrowth = 32 << 20;

    private const int PlayersPerAddress = 8;

    private const int MaxPlayers = 500;

    private static readonly ushort Ping = Stranger.IdOf("NetPing");

    /// <summary>Each does one thing that no client may do before it has logged in.</summary>
    private static readonly (string Name, int Links, Action<Stranger> Attack)[] Attacks =
    [
        ("junk", 1, stranger => Repeat(100, () => stranger.Send(Stranger.Packet(FullPacket / 3, 7, [])))),
        ("a message that needs a login", 1, stranger => stranger.Send(Message("NetReady", []))),
        ("a login that does not parse", 1, stranger => stranger.Send(Message("LoginMsg", [9]))),
        ("early packets", 8, stranger => Repeat(255, i => stranger.Send(new byte[FullPacket], (uint)i + 1))),
        ("pings", 1, stranger => Repeat(80, () => stranger.Send(Stranger.Packet(80, Ping, new byte[8])))),
        ("silence", 40, _ => { }),
    ];

    private readonly TempFolder data = new();
    private readonly ServerProcess server;
    private readonly string address;
    private readonly List<Stranger> strangers = [];
    private int logins;
    private int sources;

    public DoorTests()
    {
        // Every login here makes an account; the pace of new accounts is tested on its own.
        File.WriteAllText(
            Path.Combine(data.Path, "limits.json"),
            """{ "newAccountsAtOnce": 100000, "newAccountsPerAddressAtOnce": 100000 }""");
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
        // What these links may hold is too little to tell in the server's size: each is closed at once instead.
        LogIn();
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
            "a login that does not parse, a message that needs a login, early packets, junk, pings",
            string.Join(", ", closedAtOnce.Where(attack => attack.Value).Select(attack => attack.Key).Order()));
        var pongs = strangers.Sum(stranger => stranger.Heard.GetValueOrDefault(Stranger.IdOf("NetPong")));
        Assert.InRange(pongs, 1, 20);
        Assert.InRange(server.Complaints.Count, 1, 100);

        LogIn();
    }

    [Fact]
    public void Links_that_never_log_in_keep_no_player_out()
    {
        LogIn();
        var crowd = Enumerable.Range(0, 500).Select(_ => new IPEndPoint(Forger.Address(0), 0));
        var forged = Enumerable.Range(1, 600).Select(n => new IPEndPoint(Forger.Address(n), 0));
        var many = Enumerable.Range(1, 200).Select(n => new IPEndPoint(Forger.Address(n), 0));
        (string, IEnumerable<IPEndPoint>, int, bool)[] floods =
        [
            ("one address", crowd, 2000, false),
            ("forged addresses", forged, 300, false),
            ("new links from forged addresses", many, 20_000, true),
        ];
        foreach (var (name, sources, perSecond, fresh) in floods)
        {
            List<TimeSpan> took;
            using (var forger = new Forger(address, sources))
            {
                forger.Flood(perSecond, fresh);
                Thread.Sleep(1000);
                took = [.. Enumerable.Range(0, 10).Select(_ => LogInOrGiveUp())];
            }

            Assert.True(
                took.Count(login => login < TimeSpan.FromSeconds(2)) >= 9,
                $"From {name}, logins took {string.Join(", ", took.Select(login => $"{login.TotalSeconds:0.00}"))} s.");
        }

        // A real sender of one address keeps only a few links while it does not log in.
        var wave = Enumerable.Range(0, 10).Select(_ => new Stranger(address, Forger.Address(700))).ToList();
        strangers.AddRange(wave);
        Await(wave, TimeSpan.FromSeconds(3), stranger => stranger.IsOpen || stranger.IsClosed);
        Assert.InRange(wave.Count(stranger => stranger.IsOpen), 1, 4);
    }

    [Fact]
    public void Players_early_packets_do_not_swell_it()
    {
        LogIn();
        var before = ResidentBytes();
        var players = Open(50);
        LogInAll(players, "early");

        // Each holds back its next packet and sends 100 that would follow it, one after another.
        var sent = players.ToDictionary(stranger => stranger, _ => 0);
        Await(players, TimeSpan.FromSeconds(30), stranger =>
        {
            if (!stranger.IsClosed && stranger.IsDone && sent[stranger] < 100)
            {
                stranger.Send(new byte[FullPacket], (uint)(2 + sent[stranger]++));
            }

            return stranger.IsClosed || sent[stranger] == 100;
        });

        AssertGrownLessThan(FloodGrowth, before);
        Assert.All(players, stranger => Assert.True(stranger.IsClosed));
        Assert.InRange(sent.Values.Max(), 2, 10);
    }

    [Fact]
    public void Messages_larger_than_the_game_sends_or_never_finished_are_not_held()
    {
        LogIn();
        var before = ResidentBytes();
        var players = Open(20);
        LogInAll(players, "huge");
        players.ForEach(player => player.Send(new byte[10 << 20]));
        Assert.True(Await(players, TimeSpan.FromSeconds(20), player => player.IsDone), "The messages are not sent.");

        // A sender that cuts its own fragments may leave packets unfinished, each within the limit.
        using var hoarders = new Forger(address, Enumerable.Range(0, 20).Select(n => new IPEndPoint(Forger.Address(800 + n), 0)));
        hoarders.SendUnfinished(packets: 4);
        var watch = Stopwatch.StartNew();
        while (hoarders.CountClosed() < 20 && watch.Elapsed < TimeSpan.FromSeconds(2))
        {
            Thread.Sleep(10);
        }

        Assert.Equal(20, hoarders.CountClosed());
        var took = LogIn();
        Assert.True(took < TimeSpan.FromSeconds(1), $"A login took {took.TotalSeconds:0.00} s.");
        AssertGrownLessThan(FloodGrowth, before);
    }

    [Fact]
    public void One_address_takes_a_few_places_and_the_next_is_told_why_it_cannot_join()
    {
        var crowd = Forger.Address(900);
        var refusals = new List<string>();
        var players = new List<Stranger>();
        for (var i = 0; i < PlayersPerAddress + 2; i++)
        {
            players.Add(Joined(crowd, $"crowd_{i}", refusals));
        }

        Assert.Equal(PlayersPerAddress, players.Count(player => !player.IsClosed));
        Assert.Equal(["The server has no room for you at the moment. Please try again later."], refusals.Distinct());
        Assert.True(LogIn() < TimeSpan.FromSeconds(2), "A player from another address waits.");

        // A place that is given up is free at once.
        players.First(player => !player.IsClosed).Dispose();
        Assert.False(Joined(crowd, "crowd_again", refusals).IsClosed);
    }

    [Fact]
    public void Logins_that_come_together_take_it_no_further_than_its_cap()
    {
        // 495 players, seated 99 at a time, four to an address.
        var seated = Enumerable.Range(0, 5)
            .Select(batch => new Forger(address, Enumerable.Range(0, 99).Select(n => Source(1100 + (((batch * 99) + n) / 4)))))
            .ToList();
        try
        {
            foreach (var batch in seated)
            {
                batch.LogIn($"seated{seated.IndexOf(batch)}");
                Assert.True(Until(() => batch.CountWelcomed() == 99, TimeSpan.FromSeconds(3)), "Not all are seated.");
            }

            // Then 100 more at once, each from an address of its own.
            using var rush = new Forger(address, Enumerable.Range(0, 100).Select(n => Source(1300 + n)));
            rush.LogIn("rush");
            Until(() => false, TimeSpan.FromSeconds(2));
            Assert.Equal(MaxPlayers - 495, rush.CountWelcomed());
        }
        finally
        {
            seated.ForEach(batch => batch.Dispose());
        }

        static IPEndPoint Source(int n) => new(Forger.Address(n), 0);
    }

    [Fact]
    public void Players_unfinished_fragments_do_not_swell_it()
    {
        LogIn();
        var before = ResidentBytes();
        using var hoarders = new Forger(address, Enumerable.Range(0, 40).Select(n => new IPEndPoint(Forger.Address(1000 + n), 0)));
        hoarders.LogIn("hoarder");
        var watch = Stopwatch.StartNew();
        while (hoarders.CountWelcomed() < 40 && watch.Elapsed < TimeSpan.FromSeconds(5))
        {
            Thread.Sleep(10);
        }

        Assert.Equal(40, hoarders.CountWelcomed());
        hoarders.HoardFragments(packets: 48);
        Thread.Sleep(500);
        var took = LogIn();
        Assert.True(took < TimeSpan.FromSeconds(1), $"A login took {took.TotalSeconds:0.00} s.");
        AssertGrownLessThan(HoardGrowth, before);
        Assert.Equal(40, hoarders.CountClosed());
    }

    /// <summary>A raw link from the address given that logs in, and keeps the text of a refusal.</summary>
    private Stranger Joined(IPAddress source, string account, List<string> refusals)
    {
        var stranger = new Stranger(address, source);
        strangers.Add(stranger);
        stranger.Received += (id, reader) =>
        {
            if (id == Stranger.IdOf(nameof(ErrorMsg)))
            {
                refusals.Add(reader.ReadString()!);
            }
        };
        Assert.True(Await([stranger], TimeSpan.FromSeconds(5), link => link.IsOpen || link.IsClosed), "No link.");
        stranger.Send(Stranger.Login(account));
        var welcome = Stranger.IdOf(nameof(LoginSuccessMsg));
        Assert.True(
            Await([stranger], TimeSpan.FromSeconds(5), link => link.Heard.ContainsKey(welcome) || link.IsClosed),
            "No answer to a login.");
        return stranger;
    }

    private static void LogInAll(List<Stranger> wave, string account)
    {
        for (var i = 0; i < wave.Count; i++)
        {
            wave[i].Send(Stranger.Login($"{account}_{i}"));
        }

        var welcome = Stranger.IdOf(nameof(LoginSuccessMsg));
        Assert.True(Await(wave, TimeSpan.FromSeconds(10), stranger => stranger.Heard.ContainsKey(welcome)), "Not all log in.");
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

    private static bool Await(List<Stranger> wave, TimeSpan patience) => Await(wave, patience, stranger => stranger.IsClosed);

    /// <summary>Polls the links until the condition holds for each, and asks it of every one each time.</summary>
    private static bool Await(List<Stranger> wave, TimeSpan patience, Func<Stranger, bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < patience)
        {
            wave.ForEach(stranger => stranger.Poll());
            if (wave.Count(condition) == wave.Count)
            {
                return true;
            }

            Thread.Sleep(10);
        }

        return false;
    }

    private static bool Until(Func<bool> condition, TimeSpan patience)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > patience)
            {
                return false;
            }

            Thread.Sleep(10);
        }

        return true;
    }

    /// <summary>Opens links, each from an address of its own.</summary>
    private List<Stranger> Open(int links)
    {
        List<Stranger> wave = [.. Enumerable.Range(0, links).Select(_ => new Stranger(address, Forger.Address(++sources)))];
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
        var (client, manager) = server.NewClient($"player_{++logins}");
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

    /// <returns>How long the login took, or <see cref="TimeSpan.MaxValue"/> when the player never reached the lobby.</returns>
    private TimeSpan LogInOrGiveUp()
    {
        try
        {
            return LogIn();
        }
        catch (TimeoutException)
        {
            return TimeSpan.MaxValue;
        }
    }

    private void AssertGrownLessThan(long limit, long before)
    {
        var grown = ResidentBytes() - before;
        Assert.True(grown < limit, $"The server has grown by {grown >> 20} MB.");
    }

    private long ResidentBytes()
    {
        var status = File.ReadAllLines($"/proc/{server.Process.Id}/status");
        var line = status.First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
    }
}
