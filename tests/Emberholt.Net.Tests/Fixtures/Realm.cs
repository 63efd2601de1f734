/*
 * Sets up a server and clients in one process for tests, over the transport given. Serve adds a
 * peer and starts its server; Join adds a peer or reuses one, connects it and steps the network
 * until it has a local player. Serve has to come before other peers are added, since Server is
 * simply the peer at index 0. HeroManager answers a joining connection with a Hero whose place and
 * name follow from the connection's id.
 */
using Emberholt.Engine.Content;
using Emberholt.Net.Transports;

namespace Emberholt.Net.Tests.Fixtures;

/// <summary>A server and its clients, each with one creature placed as if by the map.</summary>
public sealed class Realm(ITransport? transport = null) : TestNetwork(transport)
{
    private const string Templates = """
        {
          "Hero": { "components": { "NetIdentity": {}, "Hero": {}, "Purse": { "ownerOnly": true }, "NameTag": {} } },
          "Rat": { "components": { "Creature": { "level": 3 }, "Veil": {}, "NetIdentity": {} } }
        }
        """;

    public static ContentLibrary Content { get; } = new(
        ContentSource.Empty.WithFile("templates/all.json", Templates),
        typeof(NetIdentity).Assembly,
        typeof(Realm).Assembly);

    public Func<NetAuthenticator>? Authenticator { get; init; }

    public Party Server => (Party)Peers[0];

    public Party Add()
    {
        var peer = new Party(Authenticator?.Invoke());
        return Add(peer);
    }

    public Party Serve()
    {
        var server = Add();
        Assert.True(server.Read(server.Manager.StartServer));
        return server;
    }

    public Party Connect(Party? client = null)
    {
        client ??= Add();
        // A UDP transport opened on port 0 learns its real port only by listening, so the server
        // must be started before this runs.
        client.Manager.Address = Transport is UdpTransport udp ? $"localhost:{udp.ListeningPort}" : "";
        client.Do(client.Manager.StartClient);
        return client;
    }

    public Party Join(Party? client = null)
    {
        client = Connect(client);
        RunUntil(() => client.Read(() => NetClient.LocalPlayer is not null));
        return client;
    }
}

/// <summary>One peer of a <see cref="Realm"/>.</summary>
public sealed class Party : TestPeer
{
    public Party(NetAuthenticator? authenticator)
        : base(Realm.Content)
    {
        Manager = Add(new HeroManager { Authenticator = authenticator });
        var placed = Realm.Content.Template("Rat").Build();
        // Every peer gives its placed rat the same scene id, which lets a client match its own rat
        // to the server's instead of building another.
        placed.SceneId = 7;
        MapRat = Add(placed).Require<Creature>();
    }

    public HeroManager Manager { get; }

    public Creature MapRat { get; }

    public Hero Hero => Read(() => NetClient.LocalPlayer!.Object.Require<Hero>());

    /// <summary>
    /// Takes a component of any peer and looks its NetId up on this one, giving null while this
    /// peer has no such object.
    /// </summary>
    public T? CopyOf<T>(T other) where T : NetComponent => Read(() => NetObjects.Find<T>(other.NetId));

    public Creature SpawnRat(NetConnection? owner = null) =>
        Read(() => NetServer.Spawn(Realm.Content.Template("Rat").Build(), owner).Object.Require<Creature>());
}

public sealed class HeroManager : NetManager
{
    public int Disconnects { get; private set; }

    protected internal override void OnServerAddPlayer(NetConnection connection)
    {
        // Connection 1 gets "Hero 1" at (1, 5), which tests rely on.
        var hero = Realm.Content.Template("Hero").Instantiate(new Vector2(connection.Id, 5));
        hero.Name = $"Hero {connection.Id}";
        hero.Require<Purse>().Gold = 10;
        NetServer.SpawnPlayer(hero, connection);
    }

    protected override void OnClientDisconnect(NetConnection connection) => Disconnects++;
}
