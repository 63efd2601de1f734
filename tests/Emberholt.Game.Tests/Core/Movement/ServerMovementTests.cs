using static Emberholt.Game.Tests.Core.WalkingRealm;

namespace Emberholt.Game.Tests.Core;

public sealed class ServerMovementTests : IDisposable
{
    private static readonly Vector2 BehindTheWall = new(24, 12);

    private readonly WalkingRealm realm = new(0.15);
    private readonly NavMeshAgent2D truth;
    private readonly NavMeshAgent2D copy;

    public ServerMovementTests()
    {
        var ball = realm.SpawnBall();
        truth = On(realm.Server, ball);
        copy = On(realm.Observer, ball);
    }

    private NetworkNavMeshAgent2D Sync => truth.Object.Require<NetworkNavMeshAgent2D>();

    public void Dispose() => realm.Dispose();

    [Fact]
    public void AClientReplaysAWalkWithoutFurtherUpdates()
    {
        truth.destination = BehindTheWall;
        realm.Run(0.5f);

        // Any update would put the copy's speed back.
        copy.speed = Speed + 0.01f;
        realm.Run(2);
        Assert.Equal(Speed + 0.01f, copy.speed);

        realm.Run(3);
        Assert.Equal((BehindTheWall, Speed), (copy.Position, copy.speed));
    }

    [Fact]
    public void AWarpReachesClientsAndSoDoesASecondWalkToTheSameGoal()
    {
        var goal = Start + new Vector2(0, 6);
        truth.destination = goal;
        realm.Run(3);
        truth.Warp(Start);
        realm.Run(0.3f);
        Assert.Equal(Start, copy.Position);

        truth.destination = goal;
        realm.Run(3);
        Assert.Equal(goal, copy.Position);
    }

    [Fact]
    public void AClientFarBehindJumpsAndWalksOn()
    {
        copy.Warp(new Vector2(45, 25));

        truth.destination = BehindTheWall;
        realm.Run(0.4f);

        Assert.InRange(Vector2.Distance(truth.Position, copy.Position), 0, 1);
        Assert.True(copy.hasPath);
    }

    [Fact]
    public void AClientKeepsUpAVelocityUntilItChanges()
    {
        for (var frame = 0; frame < 100; frame++)
        {
            truth.velocity = new Vector2(0, 3);
            realm.Step();
        }

        realm.Run(1);

        Assert.Equal(Vector2.Zero, copy.velocity);
        Assert.InRange(Vector2.Distance(truth.Position, copy.Position), 0, 0.4f);
    }

    [Fact]
    public void TheStateHasTwoLayouts()
    {
        Assert.Equal("00002041" + "00004041" + "00008040" + "00" + "00000000" + "00000000", Written());

        truth.stoppingDistance = 1;
        truth.destination = BehindTheWall;
        Assert.Equal("00002041" + "00004041" + "00008040" + "01" + "0000C041" + "00004041" + "0000803F", Written());

        string Written() => realm.Server.Read(() =>
        {
            using var writer = NetWriter.Rent();
            Sync.WriteTo(writer, full: false);
            return Convert.ToHexString(writer.Written);
        });
    }
}
