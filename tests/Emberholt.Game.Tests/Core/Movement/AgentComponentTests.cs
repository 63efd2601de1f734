/*
 * Checks the 2D navigation components on a loaded test map: how an agent reacts to collisions, to
 * its object being moved and to points off the mesh, and how an obstacle cuts into the mesh. The
 * constructor places the map in a new peer before each test, since agents and ray casts need its
 * mesh.
 */
namespace Emberholt.Game.Tests.Core;

public sealed class AgentComponentTests : IDisposable
{
    private readonly TestPeer peer = new();

    public AgentComponentTests() => TestMap.Open().Load().PlaceIn(peer.Peer);

    public void Dispose() => peer.Dispose();

    [Fact]
    public void A_body_held_back_by_a_wall_stops_its_agent_once()
    {
        // The wall is 1 wide around x = 8, so its near face is at 7.5, and the cart must come to
        // rest between 6.8 and 7.
        peer.Add(new BoxCollider { Size = new Vector2(1, 20) }).Position = new Vector2(8, 5);
        var agent = new NavMeshAgent2D();
        peer.Add(new SceneObject("cart", agent, new PhysicsBody(), new CircleCollider()) { Position = new(5, 5) });

        agent.destination = new Vector2(15, 5);
        peer.Run(4);

        Assert.False(agent.hasPath);
        Assert.InRange(agent.truePosition.X, 6.8f, 7);
        // The agent gives up its path when blocked, so four seconds against the wall leave a
        // single message.
        Assert.Single(peer.Logged, entry => entry.Message == "stopped agent because of collision in 2D plane");
    }

    [Fact]
    public void An_object_moved_while_switched_off_takes_its_agent_along()
    {
        var agent = new NavMeshAgent2D();
        var rat = peer.Add(new SceneObject("rat", agent) { Position = new Vector2(5, 5) });
        agent.destination = new Vector2(15, 5);
        peer.Step(5);

        rat.Active = false;
        rat.Position = new Vector2(30, 30);
        rat.Active = true;
        peer.Step(5);
        // This point is off the mesh, so the warp must leave the rat at (30, 30). The old path to
        // (15, 5) must not survive the switch either.
        agent.Warp(new Vector2(-9, 0));

        Assert.Equal(new Vector2(30, 30), rat.Position);
        Assert.Empty(agent.path.corners);
    }

    [Fact]
    public void A_destination_off_the_mesh_is_moved_to_its_edge()
    {
        var agent = new NavMeshAgent2D();
        peer.Add(new SceneObject("rat", agent) { Position = new Vector2(5, 5) });

        var reachable = peer.Read(() => agent.NearestValidDestination(new Vector2(-9, 7)));

        // The walkable area begins one Clearance inside the map's edge at x = 0, and the height of
        // 7 is kept.
        Assert.Equal(0, Vector2.Distance(new Vector2(NavigationMesh.Clearance, 7), reachable), 0.01f);
    }

    /// <summary>
    /// Scaled, the centre is (3, 0) and the size (6, 2). The quarter turn puts the centre at (10,
    /// 13), and the box covers x from 9 to 11 and y from 10 to 16. The ray at y = 15 is therefore
    /// stopped one Clearance before x = 9, and the one at y = 9 passes below.
    /// </summary>
    [Fact]
    public void An_obstacle_carves_with_its_objects_scale_and_rotation()
    {
        var gate = new NavMeshObstacle2D { carve = true, center = new Vector2(1, 0), size = new Vector2(2, 1) };
        peer.Add(new SceneObject("gate", gate) { Position = new(10, 10), LocalScale = new(3, 2), Rotation = 90 });
        peer.Step();

        peer.Do(() =>
        {
            Assert.True(NavMesh2D.Raycast(new Vector2(2, 15), new Vector2(20, 15), out var hit, NavMesh2D.AllAreas));
            Assert.Equal(9 - NavigationMesh.Clearance, hit.position.X, 0.01f);
            Assert.False(NavMesh2D.Raycast(new Vector2(2, 9), new Vector2(20, 9), out _, NavMesh2D.AllAreas));
        });
    }
}
