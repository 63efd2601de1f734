/*
 * Checks how a player-driven walker moves as seen by its owner, the server and a second client.
 * Each test builds its own WalkingRealm, moves the owner's copy by held keys, a direct report or a
 * warp, lets frames run, and compares the copies that On finds on the peers. Positions are read
 * from live agents, so waiting with Run or Settle must come before a comparison between peers.
 */
using Emberholt.Net.Transports;
using static Emberholt.Game.Tests.Core.WalkingRealm;

namespace Emberholt.Game.Tests.Core;

public sealed class OwnerMovementTests
{
    private const float Stride = Speed * TestPeer.FrameTime;

    [Theory]
    [InlineData(0, 0, 0.85f)]
    [InlineData(0.13, 0.05, 0.6f)]
    public void Walking_starts_and_stops_at_once_and_looks_smooth_to_others(double delay, double jitter, float slowestSeen)
    {
        using var realm = new WalkingRealm(delay);
        var (own, seen) = (On(realm.Owner, realm.Walker), On(realm.Observer, realm.Walker));
        var (ownSteps, seenSteps) = (new List<float>(), new List<float>());
        var (ownBefore, seenBefore) = (own.Position, seen.Position);
        // The fixed seed repeats the same run of delays each time, so a failure can be reproduced.
        var random = new Random(1);

        // From (10, 12) this heading crosses x = 20 at y of about 8.7, below the wall's edge at y
        // = 10, so no step is shortened by a collision.
        realm.Hold(Vector2.Normalize(new Vector2(3, -1)), 7, () =>
        {
            ((MemoryTransport)realm.Transport).Delay = delay + jitter * random.NextDouble();
            ownSteps.Add(Vector2.Distance(ownBefore, own.Position));
            seenSteps.Add(Vector2.Distance(seenBefore, seen.Position));
            (ownBefore, seenBefore) = (own.Position, seen.Position);
        });
        realm.Run(1.5f);

        Assert.All(ownSteps, step => Assert.Equal(Stride, step, 0.001f));
        Assert.All(seenSteps.Skip(60), step => Assert.InRange(step, Stride * slowestSeen, Stride * 1.02f));
        // Neighbouring steps may differ by a fifth of a stride, so the observer's copy needs at
        // least five frames to go from rest to full pace.
        Assert.All(seenSteps.Zip(seenSteps.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, Stride * 0.2f));
        // The callback last set ownBefore on the final held frame, so this measures how far the
        // owner coasts after release.
        Assert.InRange(Vector2.Distance(ownBefore, own.Position), 0, 1f / 16);
        Assert.Equal(own.Position, On(realm.Server, realm.Walker).Position);
        Assert.Equal(own.Position, seen.Position);
    }

    [Fact]
    public void Sliding_round_a_wall_is_never_pulled_back()
    {
        using var realm = new WalkingRealm(0.15);
        var own = On(realm.Owner, realm.Walker);
        var before = own.Position;

        // Unhindered, the line would reach x = 20 at y = 17, inside the wall's span of 10 to 20,
        // so the walker must slide up and round the end.
        realm.Hold(Vector2.Normalize(new Vector2(2, 1)), 6, () =>
        {
            Assert.InRange(own.Position.Y - before.Y, 0.01f, Stride);
            before = own.Position;
        });
        realm.Run(1.5f);

        Assert.True(own.Position.X > 21);
        Assert.Equal(own.Position, On(realm.Observer, realm.Walker).Position);
    }

    [Fact]
    public void Reports_from_a_standing_owner_or_of_no_real_place_move_nothing()
    {
        using var realm = new WalkingRealm();
        var onServer = On(realm.Server, realm.Walker).Object.Require<Dummy>();
        var reporter = realm.Walker.Object.Require<NetworkNavMeshAgentRubberbanding2D>();

        for (var frame = 0; frame < 20; frame++)
        {
            realm.Owner.Do(() => reporter.CmdMoved(new Vector2(frame % 2 == 0 ? float.NaN : float.PositiveInfinity, 3)));
            realm.Step();
            Assert.False(onServer.IsMoving());
        }

        Assert.Equal(Start, onServer.Position);
    }

    [Fact]
    public void An_owner_who_jumps_ahead_is_pulled_back()
    {
        using var realm = new WalkingRealm();
        var own = On(realm.Owner, realm.Walker);

        own.Warp(Start + new Vector2(30, 0));
        realm.Run(2);

        Assert.InRange(Vector2.Distance(Start, own.Position), 0, 1.5f);
    }

    [Fact]
    public void The_dead_stay_put_and_a_reset_brings_the_owner_back()
    {
        using var realm = new WalkingRealm();
        var (own, onServer) = (On(realm.Owner, realm.Walker), On(realm.Server, realm.Walker));
        // Only the server's health changes here, so the owner may still walk off locally until the
        // reset.
        realm.Server.Do(() => onServer.Object.Require<Dummy>().health = 0);

        realm.Hold(Vector2.UnitY, 1);
        Assert.Equal(Start, onServer.Position);
        Assert.NotEqual(Start, own.Position);

        realm.Server.Do(onServer.Object.Require<NetworkNavMeshAgentRubberbanding2D>().ResetMovement);
        realm.Settle();
        Assert.Equal(Start, own.Position);
    }
}
