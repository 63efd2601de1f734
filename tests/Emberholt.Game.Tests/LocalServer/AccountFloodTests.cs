using System.Diagnostics;
using System.Net;
using Emberholt.Net.Transports;
using Xunit.Abstractions;

namespace Emberholt.Game.Tests.LocalServer;

/// <summary>
/// Senders that make accounts as they please, since any unknown name becomes one at its first login, and use them in
/// the lobby: they get a few, for a while, and the players in the world and at the door do not notice.
/// </summary>
[Collection(nameof(AccountFloodTests))]
public sealed class AccountFloodTests(ITestOutputHelper output) : IDisposable
{
    private static readonly ushort Welcome = Stranger.IdOf(nameof(LoginSuccessMsg));
    private static readonly ushort Error = Stranger.IdOf(nameof(ErrorMsg));
    private static readonly ushort Created = Stranger.IdOf(nameof(CharacterCreateFinishMsg));

    private const string TooMany = "Too many new accounts are being made. Please try again later.";
    private const string StayedTooLong = "You stayed in the lobby too long. Please log in again.";

    private readonly TempFolder data = new();
    private readonly List<Stranger> strangers = [];
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private ServerProcess? server;
    private string address = "";
    private int sources;

    public void Dispose()
    {
        strangers.ForEach(stranger => stranger.Dispose());
        server?.Dispose();
        data.Dispose();
    }

    [Fact]
    public void One_address_makes_a_few_new_accounts_and_all_addresses_a_few_more()
    {
        Start("""
            {
              "newAccountsAtOnce": 6, "newAccountsPerMinute": 0.01,
              "newAccountsPerAddressAtOnce": 3, "newAccountsPerAddressPerMinute": 0.01
            }
            """);
        var home = Forger.Address(++sources);
        Assert.True(LoggedIn(home, "ana"));

        // Ana's account is the first; her address may make two more, and the server six in all.
        var fromOne = Enumerable.Range(0, 10).Select(n => Answer(home, $"crowd_{n}")).ToList();
        var fromMany = Enumerable.Range(0, 5).Select(n => Answer(Forger.Address(++sources), $"many_{n}")).ToList();
        Assert.Equal(["welcome", "welcome"], fromOne[..2]);
        Assert.Equal(["welcome", "welcome", "welcome", TooMany, TooMany], fromMany);

        // The door may turn away an address that its refused links have only just left.
        Assert.All(fromOne[2..], answer => Assert.Contains(answer, new[] { TooMany, "turned away" }));
        Assert.Contains(TooMany, fromOne);

        // An account that exists is not held by the pace, once its link has gone.
        strangers.ForEach(stranger => stranger.Dispose());
        strangers.Clear();
        Await(() => Answer(Forger.Address(++sources), "many_1") == "welcome", "a login of an account that exists");
    }

    [Fact]
    public void A_link_that_stays_in_the_lobby_is_told_and_closed_and_its_player_may_come_back_at_once()
    {
        Start("""{ "lobbyMinutes": 0.1 }""");
        using var network = new TestNetwork(new UdpTransport());
        var (ana, manager) = server!.NewClient("ana");
        var (bob, bobs) = server.NewClient("bob");
        network.Add(ana);
        network.Add(bob);
        LogIn(network, ana, manager);
        var enteredAt = clock.Elapsed;
        var idle = Enumerable.Range(0, 5).Select(n => LoggedIn(Forger.Address(++sources), $"idle_{n}")).ToList();
        Assert.All(idle, Assert.True);

        // Bob enters the world, and stays there.
        LogIn(network, bob, bobs);
        bob.Do(() => NetClient.Send(new CharacterCreateMsg { name = "Bob" }));
        network.RunUntil(() => bobs.charactersAvailableMsg?.characters.Length == 1, 60);
        bob.Do(() =>
        {
            NetClient.MarkReady();
            NetClient.Send(new CharacterSelectMsg { index = 0 });
        });
        network.RunUntil(() => bobs.state == NetworkState.World, 60);

        // The lobby's limit, six seconds here, closes every link in it, Ana's with a word that she can read.
        network.RunUntil(() => manager.state == NetworkState.Offline, 300);
        var stayed = clock.Elapsed - enteredAt;
        Assert.InRange(stayed.TotalSeconds, 5.5, 15);
        Assert.True(ana.HasLogged("OnClientError: " + StayedTooLong));
        Await(() => strangers.TrueForAll(stranger => stranger.IsClosed), "the lobby's limit", TimeSpan.FromSeconds(10));

        // She comes back at once; and Bob is still in the world.
        LogIn(network, ana, manager);
        Assert.Equal(NetworkState.World, bobs.state);
        Assert.True(bob.Read(() => NetClient.IsActive));
    }

    [Fact]
    public void A_flood_of_new_accounts_from_many_addresses_slows_nobody()
    {
        Start(null);
        var honest = Enumerable.Range(0, 10).Select(n => Forger.Address(500 + n)).ToList();
        for (var n = 0; n < honest.Count; n++)
        {
            Assert.True(LoggedIn(honest[n], $"honest_{n}"));
        }

        strangers.ForEach(stranger => stranger.Dispose());
        strangers.Clear();
        var watcher = Watcher();

        var (logins, made) = (0, 0);
        List<TimeSpan> took;
        using (new Crowd(10, thread =>
        {
            // Four links to an address, each a new account, made again as soon as the server has answered it.
            var links = Enumerable.Range(0, 50).Select(n => (Stranger?)Opened(Source(thread, n))).ToList();
            var (sent, began) = (new bool[links.Count], new long[links.Count]);
            return (() =>
            {
                for (var i = 0; i < links.Count; i++)
                {
                    if (links[i] is not { } link)
                    {
                        (links[i], sent[i], began[i]) = (new Stranger(address, Source(thread, i)), false, Environment.TickCount64);
                        continue;
                    }

                    link.Poll();
                    if (link.IsOpen && !sent[i])
                    {
                        link.Send(Stranger.Login($"flood_{Interlocked.Increment(ref logins)}"));
                        sent[i] = true;
                    }
                    else if (link.IsClosed || link.Heard.ContainsKey(Welcome) || Environment.TickCount64 - began[i] > 2000)
                    {
                        Interlocked.Add(ref made, link.Heard.ContainsKey(Welcome) ? 1 : 0);
                        link.Dispose();
                        links[i] = null;
                    }
                }
            }, links);
        }))
        {
            PingFor(TimeSpan.FromSeconds(3), watcher);
            took = [.. honest.Select((source, n) => TimeToLogIn(source, $"honest_{n}", watcher))];
            PingFor(TimeSpan.FromSeconds(3), watcher);
        }

        AssertSmooth(watcher, $"{logins} logins of new accounts");
        // A hundred at once, then one a second.
        output.WriteLine($"Of {logins} logins of new accounts, {made} made one.");
        Assert.True(logins > 1000, $"Only {logins} logins were made.");
        Assert.InRange(made, 1, 150);
        AssertFewLate(took);
    }

    [Fact]
    public void Characters_made_and_deleted_at_the_lobby_s_pace_slow_nobody()
    {
        Start("""{ "newAccountsAtOnce": 1000, "newAccountsPerAddressAtOnce": 1000 }""");
        var watcher = Watcher();
        var makers = new List<Stranger>();
        for (var n = 0; n < 300; n++)
        {
            makers.Add(Opened(Forger.Address(n)));
            makers[^1].Send(Stranger.Login($"maker_{n}"));
        }

        Assert.True(
            SpinWait.SpinUntil(() => makers.TrueForAll(maker => { maker.Poll(); return maker.Heard.ContainsKey(Welcome); }), TimeSpan.FromSeconds(30)),
            "Not all of them log in.");

        var requests = 0;
        List<TimeSpan> took;
        using (new Crowd(1, _ =>
        {
            var next = Stopwatch.StartNew();
            return (() =>
            {
                makers.ForEach(maker => maker.Poll());
                if (next.Elapsed < TimeSpan.FromSeconds(0.5))
                {
                    return;
                }

                // Each makes a character and deletes it again, a request every half second.
                next.Restart();
                var round = requests / makers.Count;
                for (var n = 0; n < makers.Count; n++)
                {
                    makers[n].Send(round % 2 == 0
                        ? Stranger.Packet(1, new CharacterCreateMsg { name = $"M{n}x{round}" })
                        : Stranger.Packet(1, new CharacterDeleteMsg { index = 0 }));
                    requests++;
                }
            }, [.. makers]);
        }))
        {
            PingFor(TimeSpan.FromSeconds(3), watcher);
            took = [.. Enumerable.Range(0, 10).Select(n => TimeToLogIn(Forger.Address(600 + n), $"late_{n}", watcher))];
            PingFor(TimeSpan.FromSeconds(3), watcher);
        }

        var made = makers.Sum(maker => maker.Heard.GetValueOrDefault(Created));
        AssertSmooth(watcher, $"{requests} lobby requests, {made} characters made");
        Assert.True(made > requests / 4, $"Of {requests} requests, only {made} made a character.");
        AssertFewLate(took);
    }

    private void AssertFewLate(List<TimeSpan> took)
    {
        var figures = $"Logins took {string.Join(", ", took.Select(login => login == TimeSpan.MaxValue ? "∞" : $"{login.TotalSeconds:0.00}"))} s.";
        output.WriteLine(figures);
        Assert.True(took.Count(login => login < TimeSpan.FromSeconds(2)) >= 9, figures);
    }

    /// <summary>The address of a flood's nth link on a thread: four links to an address, 125 addresses on ten threads.</summary>
    private static IPAddress Source(int thread, int n) => Forger.Address((thread * 50 + n) / 4);

    private void Start(string? limits)
    {
        if (limits is not null)
        {
            File.WriteAllText(Path.Combine(data.Path, "limits.json"), limits);
        }

        server = new ServerProcess(data.Path);
        address = server.AwaitServing().Address;
    }

    /// <returns>Whether the server let it in; it stays open, in the lobby, if so.</returns>
    private bool LoggedIn(IPAddress source, string account) => Answer(source, account) == "welcome";

    /// <returns>"welcome", the text of the refusal, or "turned away" for a link that the server did not open.</returns>
    private string Answer(IPAddress source, string account)
    {
        var stranger = new Stranger(address, source);
        strangers.Add(stranger);
        var refusal = "";
        stranger.Received += (id, reader) => refusal = id == Error ? reader.ReadString()! : refusal;
        Await(() => stranger.IsOpen || stranger.IsClosed, "a link");
        if (!stranger.IsOpen)
        {
            return "turned away";
        }

        stranger.Send(Stranger.Login(account));
        Await(() => stranger.IsClosed || stranger.Heard.ContainsKey(Welcome), $"an answer to {account}");
        return stranger.Heard.ContainsKey(Welcome) ? "welcome" : refusal;
    }

    private TimeSpan TimeToLogIn(IPAddress source, string account, Watcher watcher)
    {
        var began = clock.Elapsed;
        using var stranger = new Stranger(address, source);
        var sent = false;
        while (!stranger.IsClosed && !stranger.Heard.ContainsKey(Welcome) && clock.Elapsed - began < TimeSpan.FromSeconds(5))
        {
            stranger.Poll();
            if (stranger.IsOpen && !sent)
            {
                stranger.Send(Stranger.Login(account));
                sent = true;
            }

            watcher.Ping(clock);
        }

        return stranger.Heard.ContainsKey(Welcome) ? clock.Elapsed - began : TimeSpan.MaxValue;
    }

    /// <summary>A raw link that the server has let in, and that has not logged in yet.</summary>
    private Stranger Opened(IPAddress source)
    {
        var stranger = new Stranger(address, source);
        var until = clock.Elapsed + TimeSpan.FromSeconds(10);
        while (!stranger.IsOpen && !stranger.IsClosed && clock.Elapsed < until)
        {
            stranger.Poll();
            Thread.Sleep(1);
        }

        Assert.True(stranger.IsOpen, "The server turned a link away.");
        return stranger;
    }

    private static void LogIn(TestNetwork network, TestPeer client, NetworkManagerMMO manager)
    {
        client.Do(manager.StartClient);
        network.RunUntil(() => manager.state == NetworkState.Lobby, 30);
    }

    private Watcher Watcher()
    {
        var watcher = new Watcher(Opened(Forger.Address(1000)), clock);
        strangers.Add(watcher.Link);
        watcher.Link.Send(Stranger.Login("watcher"));
        Await(() => watcher.Link.Heard.ContainsKey(Welcome), "the watcher's login", TimeSpan.FromSeconds(30));
        return watcher;
    }

    private void PingFor(TimeSpan time, Watcher watcher)
    {
        var until = clock.Elapsed + time;
        while (clock.Elapsed < until)
        {
            watcher.Ping(clock);
        }
    }

    private void AssertSmooth(Watcher watcher, string during)
    {
        var trips = watcher.RoundTrips;
        trips.Sort();
        var (median, slowest) = (trips[trips.Count / 2], trips[^1]);
        var figures = $"During {during}, {trips.Count} pings came back in {median:0} ms, at most {slowest:0} ms.";
        output.WriteLine(figures);
        Assert.True(trips.Count > 200 && median < 50 && slowest < 600, figures);
    }

    private void Await(Func<bool> condition, string what, TimeSpan? patience = null)
    {
        var until = clock.Elapsed + (patience ?? TimeSpan.FromSeconds(10));
        while (!condition())
        {
            Assert.True(clock.Elapsed < until, $"Waited in vain for {what}.");
            strangers.ForEach(stranger => stranger.Poll());
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Links driven by threads of their own until disposed, by the steps that a setup returns for each; then each thread
    /// closes its links.
    /// </summary>
    private sealed class Crowd : IDisposable
    {
        private readonly List<Thread> threads = [];
        private volatile bool stopping;
        private Exception? failure;

        public Crowd(int threadCount, Func<int, (Action Step, List<Stranger?> Links)> setUp)
        {
            using var ready = new CountdownEvent(threadCount);
            for (var t = 0; t < threadCount; t++)
            {
                var index = t;
                threads.Add(new Thread(() => Run(index, setUp, ready)) { IsBackground = true });
                threads[^1].Start();
            }

            ready.Wait(TimeSpan.FromSeconds(60));
        }

        public void Dispose()
        {
            stopping = true;
            threads.ForEach(thread => thread.Join());
            if (failure is not null)
            {
                throw new InvalidOperationException("The crowd failed.", failure);
            }
        }

        private void Run(int index, Func<int, (Action Step, List<Stranger?> Links)> setUp, CountdownEvent ready)
        {
            List<Stranger?> links = [];
            try
            {
                (var step, links) = setUp(index);
                ready.Signal();
                while (!stopping)
                {
                    step();
                    Thread.Sleep(1);
                }
            }
            catch (Exception problem)
            {
                failure = problem;
            }
            finally
            {
                links.ForEach(link => link?.Dispose());
            }
        }
    }
}

/// <summary>Its timings would suffer from the other floods, and theirs from its: it runs alone.</summary>
[CollectionDefinition(nameof(AccountFloodTests), DisableParallelization = true)]
public sealed class AccountFloodCollection;

/// <summary>A link in the lobby that pings the server every 20 ms and keeps the round trips, in milliseconds.</summary>
internal sealed class Watcher
{
    private static readonly ushort PingId = Stranger.IdOf("NetPing");
    private static readonly ushort PongId = Stranger.IdOf("NetPong");
    private TimeSpan lastPing;

    public Watcher(Stranger link, Stopwatch clock)
    {
        Link = link;
        link.Received += (id, reader) =>
        {
            if (id == PongId)
            {
                RoundTrips.Add(clock.Elapsed.TotalMilliseconds - reader.ReadDouble());
            }
        };
    }

    public Stranger Link { get; }

    public List<double> RoundTrips { get; } = [];

    /// <summary>Reads what came, and pings when it is time; takes a millisecond.</summary>
    public void Ping(Stopwatch clock)
    {
        Link.Poll();
        if (clock.Elapsed - lastPing >= TimeSpan.FromMilliseconds(20))
        {
            lastPing = clock.Elapsed;
            using var sentAt = NetWriter.Rent();
            sentAt.WriteDouble(clock.Elapsed.TotalMilliseconds);
            Link.Send(Stranger.Packet(1, PingId, sentAt.Written));
        }

        Thread.Sleep(1);
    }
}
