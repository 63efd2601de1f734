/*
 * Checks how a server-driven ball is mirrored on a client that lags by 0.15 seconds each way. The
 * constructor spawns the ball and keeps two agents for it: truth on the server, which the tests
 * steer, and copy on the observer, which they compare or disturb. xUnit builds a new instance for
 * each test, so no realm is shared.
 */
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
    public void A_client_replays_a_walk_without_further_updates()
    {
        truth.destination = BehindTheWall;
        realm.Run(0.5f);

        // Any update would put the copy's speed back.
        copy.speed = Speed + 0.01f;
        // The way round the wall is roughly 15 units, nearly four seconds at speed 4, so the ball
        // is still walking after these 2.5 seconds.
        realm.Run(2);
        Assert.Equal(Speed + 0.01f, copy.speed);

        realm.Run(3);
        Assert.Equal((BehindTheWall, Speed), (copy.Position, copy.speed));
    }

    [Fact]
    public void A_warp_reaches_clients_and_so_does_a_second_walk_to_the_same_goal()
    {
        var goal = Start + new Vector2(0, 6);
        truth.destination = goal;
        realm.Run(3);
        truth.Warp(Start);
        realm.Run(0.3f);
        Assert.Equal(Start, copy.Position);

        // The destination equals the previous one, so comparing goals alone would not reveal this
        // new walk.
        truth.destination = goal;
        realm.Run(3);
        Assert.Equal(goal, copy.Position);
    }

    [Fact]
    public void A_client_far_behind_jumps_and_walks_on()
    {
        copy.Warp(new Vector2(45, 25));

        truth.destination = BehindTheWall;
        realm.Run(0.4f);

        Assert.InRange(Vector2.Distance(truth.Position, copy.Position), 0, 1);
        Assert.True(copy.hasPath);
    }

    [Fact]
    public void A_client_keeps_up_a_velocity_until_it_changes()
    {
        // The velocity is set again before each frame; once the loop ends, the copy must come to
        // rest too.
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
    public void The_state_has_two_layouts()
    {
        Assert.Equal("00002041" + "00004041" + "00008040" + "00" + "00000000" + "00000000", Written());

        truth.stoppingDistance = 1;
        truth.destination = BehindTheWall;
        // No frame runs between the two readings, so the first twelve bytes match. The next byte
        // turns from 00 to 01 and the state grows from 21 to 25 bytes.
        Assert.Equal("00002041" + "00004041" + "00008040" + "01" + "0000C041" + "00004041" + "0000803F", Written());

        string Written() => realm.Server.Read(() =>
        {
            using var writer = NetWriter.Rent();
            Sync.WriteTo(writer, full: false);
            return Convert.ToHexString(writer.Written);
        });
    }
}
