using Emberholt.Net.Transports;

namespace Emberholt.Game.Tests.Core;

/// <summary>A server and two clients, each with a walker of its own, on a field with one wall.</summary>
public sealed class WalkingRealm : TestNetwork
{
    public const float Speed = 4;

    /// <summary>The wall covers x from 20 to 21, and y from 10 to 20.</summary>
    public static readonly Vector2 Start = new(10, 12);

    private static readonly TileMap Field = new TestMap(string.Join('\n', Enumerable.Range(0, 30)
        .Select(row => new string('.', 20) + (row is >= 10 and < 20 ? '#' : '.') + new string('.', 29)))).Load();

    private static readonly ContentLibrary Content = FixtureContent.Of("{}", """
        {
          "Walker": {
            "components": {
              "NetIdentity": {}, "NetworkProximityGridChecker": {}, "CircleCollider": {},
              "Dummy": { "_speed": { "baseValue": 4 } },
              "NavMeshAgent2D": { "_acceleration": 100 }, "NetworkNavMeshAgentRubberbanding2D": {}
            }
          },
          "Ball": {
            "components": {
              "NetIdentity": {}, "NavMeshAgent2D": { "_speed": 4, "_acceleration": 30 }, "NetworkNavMeshAgent2D": {}
            }
          }
        }
        """);

    /// <param name="delay">Seconds, each way.</param>
    public WalkingRealm(double delay = 0)
        : base(new MemoryTransport { Delay = delay })
    {
        Server = AddPeer(manager => manager.StartServer());
        Owner = AddPeer(manager => manager.StartClient());
        Observer = AddPeer(manager => manager.StartClient());
        Run(2.5f);
        Walker = Owner.Read(() => NetClient.LocalPlayer!);
    }

    public TestPeer Server { get; }
    public TestPeer Owner { get; }
    public TestPeer Observer { get; }

    /// <summary>The owner's walker, on the owner.</summary>
    public NetIdentity Walker { get; }

    public static NavMeshAgent2D On(TestPeer peer, NetIdentity identity) =>
        peer.Read(() => NetObjects.Find(identity.NetId)!.Object.Require<NavMeshAgent2D>());

    public NetIdentity SpawnBall()
    {
        var ball = Server.Read(() => NetServer.Spawn(Content.Template("Ball").Instantiate(Start)));
        Run(1);
        return ball;
    }

    /// <summary>Holds a movement key on the owner, looking on after every frame.</summary>
    public void Hold(Vector2 direction, float seconds, Action? look = null)
    {
        for (var frame = 0; frame < MathF.Round(seconds / TestPeer.FrameTime); frame++)
        {
            On(Owner, Walker).velocity = direction * Speed;
            Step();
            look?.Invoke();
        }
    }

    private TestPeer AddPeer(Action<NetManager> start)
    {
        var peer = new TestPeer(Content);
        Field.PlaceIn(peer.Peer);
        var manager = peer.Add(new WalkerManager());
        Add(peer).Do(() => start(manager));
        return peer;
    }

    private sealed class WalkerManager : NetManager
    {
        protected override void OnServerAddPlayer(NetConnection connection)
        {
            var walker = Content.Template("Walker").Instantiate(WalkingRealm.Start).Require<Dummy>();
            walker.health = walker.healthMax;

            // The walkers cross several cells of the interest grid, and must stay in sight of each other.
            walker.proxchecker.Enabled = false;
            NetServer.SpawnPlayer(walker.Object, connection);
        }
    }
}
