using System.Reflection;
using Emberholt.LocalServer;
using Emberholt.LocalServer.Storage;
using Emberholt.Net.Transports;
using Emberholt.Testing;

namespace Emberholt.Game.Testing;

/// <summary>
/// A dedicated server with the local rules, and clients with the real UI, stepped in lockstep and joined by real bytes
/// in memory. Whatever acts (<c>Do</c>, <c>Click</c>, <c>Spawn</c>, ...) then steps until its effects have come back.
/// </summary>
public sealed class TestRealm : TestNetwork
{
    /// <summary>The calendar time at which every realm begins.</summary>
    public static readonly DateTime Epoch = new(2030, 6, 3, 12, 0, 0, DateTimeKind.Utc);

    private readonly ContentLibrary content;
    private readonly string map;
    private int seed;

    /// <summary>The shipped data and templates, on an open field unless a map is given.</summary>
    /// <inheritdoc cref="RealmContent.With" path="/param"/>
    public TestRealm(string data = "{}", string templates = "{}", TestMap? map = null, Assembly? kinds = null)
        : this(RealmContent.With(data, templates, map, kinds), TestMap.DefaultName)
    {
    }

    /// <summary>Any map of any library, in memory unless a transport is given.</summary>
    public TestRealm(ContentLibrary content, string map, ITransport? transport = null)
        : this(transport, content, map)
    {
        StartServer(Epoch);
    }

    private TestRealm(ITransport? transport, ContentLibrary content, string map)
        : base(transport)
    {
        this.content = content;
        this.map = map;
    }

    public static Vector2 Start => RealmContent.Start;

    public Store Store { get; } = Store.InMemory();
    public TestPeer Server { get; private set; } = null!;

    /// <summary>The local server's events and checkpoints.</summary>
    public Realm Rules { get; private set; } = null!;

    /// <summary>Seconds that a packet takes one way.</summary>
    public double Delay
    {
        get => ((MemoryTransport)Transport).Delay;
        set => ((MemoryTransport)Transport).Delay = value;
    }

    /// <summary>The whole shipped world, with all that its map places.</summary>
    public static TestRealm Shipped(string data = "{}", string templates = "{}", ITransport? transport = null) =>
        new(RealmContent.With(data, templates), GameSettings.ShippedMap, transport);

    /// <summary>Only the clients of the shipped world, in real time: the transport leads to a server elsewhere.</summary>
    public static TestRealm Remote(ITransport transport) =>
        new(transport, RealmContent.Shipped, GameSettings.ShippedMap) { Pace = TestPeer.RealTime };

    /// <summary>A client at the login screen.</summary>
    public TestClient Launch(string account, AppHost? application = null, SignInServices? signIn = null)
    {
        application ??= new AppHost { Web = new TestWeb() };
        var client = new TestClient(this, NewPeer(account, application, Server?.Peer.Clock.UtcNow ?? Epoch));
        client.Do(() => GameScene.Build(new GameSettings
        {
            Map = map,
            WebHost = TestWeb.Host,
            Account = account,
            SignIn = signIn,
            Token = $"the test token of {account}",
        }));
        client.Window<UISoftPopup>().Shown += client.Toasts.Add;
        return Add(client);
    }

    /// <summary>
    /// A client in the world, on an account named like its character. The character is created if need be.
    /// </summary>
    public TestClient Join(string name, string className = "Warrior", Vector2? at = null)
    {
        var client = Launch(name);
        client.LogIn();
        if (!client.Characters.Contains(name))
        {
            client.Create(name, className);
        }

        client.Enter(name);
        if (at is { } position)
        {
            client.Place(position);
        }

        return client;
    }

    /// <summary>Acts on the server.</summary>
    public void Do(Action action)
    {
        Server.Do(action);
        Settle();
    }

    public T Read<T>(Func<T> read) => Server.Read(read);

    /// <summary>Spawns a template, and gives the server's copy of its component.</summary>
    public T Spawn<T>(string template, Vector2 position, Action<T>? prepare = null) where T : Component
    {
        var root = content.Template(template).Build();
        var component = root.Require<T>();
        Do(() =>
        {
            root.Position = position;
            prepare?.Invoke(component);
            NetServer.Spawn(root);
        });
        return component;
    }

    /// <summary>Steps until a condition, read on the server, holds.</summary>
    public void Until(Func<bool> condition, float seconds = 60) => RunUntil(() => Server.Read(condition), seconds);

    /// <summary>Quits the server and every client, and starts a new server on the same store.</summary>
    public void Restart(TimeSpan downtime = default)
    {
        var now = Server.Peer.Clock.UtcNow;
        while (Peers.Count > 0)
        {
            Remove(Peers[0]);
        }

        StartServer(now + downtime);
    }

    protected override void OnDisposed() => Store.Dispose();

    private void StartServer(DateTime now)
    {
        Server = new TestPeer(NewPeer("server", new AppHost { Platform = PlatformKind.Headless }, now));
        Server.Do(() =>
        {
            Rules = LocalRules.Plug(() => Store);
            GameScene.Build(new GameSettings { Map = map, Transport = Transport }).StartServer();
        });
        Add(Server).Step();
    }

    private Peer NewPeer(string name, AppHost application, DateTime now) =>
        new(name, content) { Application = application, Random = new Random(++seed), Clock = { Epoch = now } };
}
