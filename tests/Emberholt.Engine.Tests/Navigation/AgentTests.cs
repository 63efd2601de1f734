/*
 * Steers agents over the navigation mesh of small maps and checks where they end up, how fast they
 * get there and what their paths report. The constructor places the yard in a peer and takes that
 * peer's navigation world; `AgentAt` puts agents straight into this world, without a scene object.
 * A test then sets a destination or a velocity and steps the peer, as searching and walking happen
 * in its steps. `Sample` with a reach of 0 serves throughout as the question whether a point is on
 * the mesh.
 */
using Emberholt.Engine.Navigation;

namespace Emberholt.Engine.Tests.Navigation;

public sealed class AgentTests : IDisposable
{
    /// <summary>
    /// The lowest row starts at y 0, and a letter stands for the middle of its tile: a is (1.5,
    /// 3.5), b (9.5, 3.5) and c (13.5, 3.5). The tile of c can be stood on, but walls close it in.
    /// </summary>
    private static readonly TestMap Yard = new("""
        ............###
        .a...#...b..#c#
        .....#......###
        .....#.........
        ...............
        """);

    private readonly TestPeer peer = new();
    private readonly NavigationWorld world;

    public AgentTests()
    {
        Yard.Load().PlaceIn(peer.Peer);
        world = NavigationWorld.Of(peer.Peer);
    }

    public void Dispose() => peer.Dispose();

    [Fact]
    public void Walks_round_a_wall_without_leaving_the_mesh_or_exceeding_its_speed()
    {
        var agent = AgentAt(Yard['a']);
        agent.SetDestination(Yard['b']);

        for (var frame = 0; frame < 150; frame++)
        {
            var before = agent.Position;
            peer.Step();
            Assert.InRange(Vector2.Distance(before, agent.Position), 0, agent.Speed * TestPeer.FrameTime + 0.002f);
            Assert.NotNull(world.Sample(agent.Position, 0));
        }

        // The path is gone on arrival, while its status stays to be read.
        Assert.Equal((Yard['b'], Vector2.Zero, false), (agent.Position, agent.Velocity, agent.HasPath));
        Assert.Equal(PathStatus.Complete, agent.PathStatus);
    }

    [Fact]
    public void Stops_short_by_its_stopping_distance_and_holds_while_stopped()
    {
        var agent = AgentAt(new Vector2(1, 0.5f));
        agent.StoppingDistance = 2;
        agent.IsStopped = true;
        agent.SetDestination(new Vector2(10, 0.5f));
        peer.Run(1);
        // The path is found even while the agent is stopped: it hasn't moved, yet knows the 9
        // units that remain.
        Assert.Equal((1, 9), (agent.Position.X, agent.RemainingDistance));

        agent.IsStopped = false;
        peer.Run(3);
        Assert.Equal(8, agent.Position.X, 0.002f);

        // The agent stands at 8, and 9 is nearer than its stopping distance of 2, so no path is
        // begun.
        agent.SetDestination(new Vector2(9, 0.5f));
        Assert.False(agent.HasPath || agent.PathPending);
    }

    [Fact]
    public void Gets_as_near_as_it_can_to_a_walled_in_goal()
    {
        var agent = AgentAt(Yard['b']);
        agent.SetDestination(Yard['c']);
        peer.Run(3);

        Assert.Equal(PathStatus.Partial, agent.PathStatus);
        // The wall's face is 1.5 from the middle of c, and the mesh ends one clearance before it.
        Assert.Equal(1.5f + NavigationMesh.Clearance, Vector2.Distance(agent.Position, Yard['c']), 0.01f);
    }

    [Fact]
    public void A_velocity_slides_along_a_wall_never_through_it_and_dies_away()
    {
        // Both ends of the wall lie beyond the reach at which a walker is guided round them.
        var agent = AgentAt(new Vector2(4.5f, 2.5f));
        // For 24 frames the agent is pushed at the wall far beyond its speed, which must not carry
        // it through. The last frame pushes slantwise: x is held and y gains 4 * 0.02 = 0.08, from
        // 2.5 to 2.58.
        for (var frame = 0; frame < 25; frame++)
        {
            agent.Velocity = new Vector2(frame < 24 ? 200 : 4, frame < 24 ? 0 : 4);
            peer.Step();
        }

        Assert.Equal(5 - NavigationMesh.Clearance, agent.Position.X, 0.001f);
        Assert.Equal(2.58f, agent.Position.Y, 0.001f);

        // Nobody renews the velocity now. Braking at 60 from 4 takes less than 0.07 s, so ten
        // steps are enough for it to stop after a short slide.
        peer.Step(10);
        Assert.Equal(Vector2.Zero, agent.Velocity);
        Assert.InRange(agent.Position.Y, 2.6f, 2.9f);
    }

    // The wall of the yard stands from x 5 to 6 and from y 1 to 4, with its corners bevelled by the clearance.
    [Theory]
    [InlineData(4.5f, 1.4f, 1, 0, true)] // head-on, half a tile from its end: guided round
    [InlineData(4.5f, 3.6f, 1, 0, true)] // the same at its other end
    [InlineData(4.5f, 2.5f, 1, 0, false)] // head-on, a tile and a half from either end: held
    [InlineData(4.24f, 4.6f, 1, -1, true)] // slantwise, square onto the bevel of its corner
    public void A_velocity_held_head_on_near_a_corner_is_guided_round_it(float x, float y, float dx, float dy, bool round)
    {
        var start = new Vector2(x, y);
        var agent = AgentAt(start);
        for (var frame = 0; frame < 50; frame++)
        {
            // The velocity is set again in each frame, as it dies away when left alone.
            agent.Velocity = Vector2.Normalize(new Vector2(dx, dy)) * agent.Speed;
            peer.Step();
            Assert.NotNull(world.Sample(agent.Position, 0));
        }

        // In a second it could walk four units, or nearly three sliding along a wall at 45°.
        Assert.True(Vector2.Distance(start, agent.Position) is var walked && (round ? walked > 2 : walked < 0.3f), $"{walked}");
    }

    [Fact]
    public void Refuses_warps_off_the_mesh_and_numbers_that_are_not_finite()
    {
        var agent = AgentAt(Yard['a']);
        // This point is inside the wall. A refused warp must leave the agent where it was, as the
        // check of its position below shows.
        Assert.False(agent.Warp(new Vector2(5.5f, 2.5f)));
        // `MaxValue` is finite, but far off any map, and has to be refused like the others.
        foreach (var bad in new[] { float.NaN, float.PositiveInfinity, float.MaxValue })
        {
            Assert.False(agent.Warp(new Vector2(bad, 1)));
            Assert.False(agent.SetDestination(new Vector2(1, bad)));
            agent.Velocity = new Vector2(bad);
            peer.Step();
        }

        Assert.Equal(Yard['a'], agent.Position);

        agent.SetDestination(Yard['b']);
        // No path leads to c, but a warp needs just a point on the mesh. It also drops the path
        // that was asked for a moment ago.
        Assert.True(agent.Warp(Yard['c']));
        peer.Step();
        Assert.Equal((Yard['c'], false), (agent.Position, agent.HasPath));
    }

    [Fact]
    public void Searches_beyond_the_budget_wait_their_turn()
    {
        world.IterationsPerFrame = 1;
        NavigationAgent[] agents = [AgentAt(Yard['a']), AgentAt(Yard['a']), AgentAt(Yard['a'])];
        Array.ForEach(agents, agent => agent.SetDestination(Yard['b']));

        // With a budget of one iteration, a step serves one search, in the order of asking. After
        // two steps the third still waits.
        peer.Step(2);

        Assert.Equal([false, false, true], agents.Select(agent => agent.PathPending));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_carved_obstacle_is_walked_round_or_stopped_at_on_its_own_peer_only(bool autoRepath)
    {
        using var other = new TestPeer();
        var map = TestMap.Open().Load();
        map.PlaceIn(peer.Peer);
        // Both peers are given the same map object, so a hole carved for one must not show in the
        // other.
        map.PlaceIn(other.Peer);
        var (middle, goal) = (new Vector2(16, 16), new Vector2(22, 16));
        var agent = AgentAt(new Vector2(10, 16));
        agent.AutoRepath = autoRepath;
        agent.SetDestination(goal);
        peer.Step(5);

        // It comes down on the straight way from 10 to 22 while the agent is walking, and covers x
        // 15 to 17 and y 14 to 18.
        var crate = new NavigationObstacle(world) { Center = middle, Size = new Vector2(2, 4), Carves = true };
        crate.Enabled = true;
        for (var frame = 0; frame < 250; frame++)
        {
            peer.Step();
            Assert.False(Area.Around(middle, crate.Size).Contains(agent.Position));
        }

        // An agent that doesn't search again halts one clearance before the crate's face at x 15.
        Assert.Equal(autoRepath ? goal.X : 15 - NavigationMesh.Clearance, agent.Position.X, 0.01f);
        Assert.NotNull(NavigationWorld.Of(other.Peer).Sample(middle, 0));
        // The nearest edge of the hole is 1 plus the clearance away, just beyond a reach of 1.
        Assert.Null(world.Sample(middle, 1));
        crate.Enabled = false;
        // The mesh is whole again after a step.
        peer.Step();
        Assert.NotNull(world.Sample(middle, 0));
    }

    [Fact]
    public void An_avoiding_agent_makes_way_for_one_of_higher_rank()
    {
        // Both start on the same point. The lower number is the higher rank, so the king stays and
        // the page backs off until they are 1 apart.
        var (king, page) = (AgentAt(Yard['b']), AgentAt(Yard['b']));
        (king.Avoidance, king.Priority, page.Avoidance) = (AvoidanceQuality.High, 1, AvoidanceQuality.High);

        peer.Run(1);

        Assert.Equal(Yard['b'], king.Position);
        Assert.Equal(1, Vector2.Distance(king.Position, page.Position), 0.01f);
    }

    [Fact]
    public void A_ray_stops_at_the_meshs_edge()
    {
        var hit = world.CastRay(Yard['a'], Yard['b'])!.Value;

        Assert.Equal(5 - NavigationMesh.Clearance, hit.Position.X, 0.001f);
        Assert.Equal(-Vector2.UnitX, hit.Normal);
        // Null means that the ray met no edge: the lowest row is open from end to end.
        Assert.Null(world.CastRay(new Vector2(1, 0.5f), new Vector2(14, 0.5f)));
    }

    /// <summary>
    /// `Place` sets the agent down on the point itself, so the tests can compare positions exactly.
    /// </summary>
    private NavigationAgent AgentAt(Vector2 point)
    {
        var agent = new NavigationAgent(world) { Speed = 4, Acceleration = 60, Enabled = true };
        agent.Place(point);
        return agent;
    }
}
