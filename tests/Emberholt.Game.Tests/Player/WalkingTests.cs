/*
 * Walks a character by keys or stick and checks that the client moves at once and at full speed,
 * and under delay ends where the server has it. Input goes in on the client and the realm is
 * stepped frame by frame, so a frame's movement can be held against the stride, which is speed
 * times frame time. The realm field is new for each test case; the wall test makes another because
 * it needs its own map.
 */
namespace Emberholt.Game.Tests.Players;

/// <summary>Walking by keys and by stick.</summary>
public sealed class WalkingTests : IDisposable
{
    private readonly TestRealm realm = PlayerFixture.NewRealm();

    public void Dispose() => realm.Dispose();

    [Theory]
    [InlineData(0.075, Key.None)]
    [InlineData(0.15, Key.None)]
    [InlineData(0.15, Key.Space)]
    public void Walking_starts_and_stops_at_once_and_is_never_pulled_back(double delay, Key alsoHeld)
    {
        var ana = realm.JoinTester();
        realm.Delay = delay;
        realm.Run(1);
        var (me, feed) = (ana.Player, InputState.Of(ana.Peer).Feed);
        var stride = ana.Read(p => p.speed) * TestPeer.FrameTime;
        var states = new HashSet<string>();

        // The third key may be None, which is fed like the others.
        Array.ForEach([Key.D, Key.W, alsoHeld], feed.Press);
        for (var frame = 0; frame < 500; frame++)
        {
            var before = me.Position;
            realm.Step();
            // Holds from the first frame on, despite the delay. Two keys at once give a diagonal
            // of one stride, not a longer one.
            Assert.Equal(stride, Vector2.Distance(before, me.Position), 0.001f);
            states.Add(me.state);
        }

        var released = me.Position;
        Array.ForEach([Key.D, Key.W, alsoHeld], feed.Release);
        realm.Run(3);

        Assert.InRange(Vector2.Distance(released, me.Position), 0, 0.1f);
        Assert.InRange(Vector2.Distance(ana.ServerPlayer.Position, me.Position), 0, 0.01f);
        // The states are gathered over the whole walk, so it is enough that the expected one
        // occurred in some frame.
        Assert.Contains(alsoHeld == Key.Space ? EntityState.MovingAndCasting : EntityState.Moving, states);
        Assert.Equal(EntityState.Idle, me.state);
    }

    [Fact]
    public void Walking_into_a_wall_slides_along_it_and_is_never_pulled_back()
    {
        // Rows of 32 floor cells, one wall cell and 27 more floor cells: the wall stands from x 32
        // to 33, two cells right of the start.
        var grid = string.Join('\n', Enumerable.Repeat(new string('.', 32) + '#' + new string('.', 27), 60));
        using var walled = PlayerFixture.NewRealm(new TestMap(grid).Mark("start", new Vector2(30, 20)));
        var ana = walled.JoinTester();
        walled.Delay = 0.15;
        walled.Run(1);
        var (me, feed) = (ana.Player, InputState.Of(ana.Peer).Feed);
        var stride = ana.Read(p => p.speed) * TestPeer.FrameTime;

        Array.ForEach([Key.D, Key.W], feed.Press);
        for (var frame = 0; frame < 240; frame++)
        {
            var before = me.Position;
            walled.Step();
            // In the open, a diagonal gives about 0.71 of a stride upward, and along the wall it
            // may grow to a whole one. Both lie within these bounds.
            Assert.InRange(me.Position.Y - before.Y, stride / 2, stride);
            // A pull back from the wall would show as a negative step.
            Assert.InRange(me.Position.X - before.X, 0, stride);
        }

        Assert.InRange(me.Position.X, 31, 32);
        Array.ForEach([Key.D, Key.W], feed.Release);
        walled.Run(1);
        Assert.InRange(Vector2.Distance(ana.ServerPlayer.Position, me.Position), 0, 0.01f);
    }

    [Fact]
    public void Any_tilt_of_the_stick_walks_at_full_speed_and_overrides_the_keys()
    {
        var ana = realm.JoinTester();
        ana.PointAt(new Vector2(100, 400));
        ana.Hold(PointerButton.Left);
        ana.PointAt(new Vector2(100, 380));

        ana.Hold(1, Key.A);
        // A tilt of 20 units straight up already gives full speed, and the held A must not shift
        // X.
        Assert.Equal(ana.Read(p => p.speed), ana.Player.agent!.velocity.Y, 0.01f);
        Assert.Equal(TestRealm.Start.X, ana.Player.Position.X, 0.001f);

        ana.Release(PointerButton.Left);
        realm.Settle();
        Assert.False(ana.Read(p => p.IsMoving()));
    }
}
