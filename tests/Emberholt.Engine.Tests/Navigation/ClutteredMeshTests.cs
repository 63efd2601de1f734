/*
 * Checks the navigation mesh against the physics colliders, both built from the same random
 * outlines, so that rays through either world can test a path. The test case seeds the one random
 * source, and obstacles are drawn from it before the journeys, so an added or moved draw changes
 * what a seed covers. Each journey then tests a path, the way back and an agent pushed hard
 * towards the goal.
 */
using Emberholt.Engine.Navigation;
using Emberholt.Engine.Physics;
using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Tests.Navigation;

/// <summary>Random ground, with obstacles that overlap, touch at corners and lie on the borders of chunks.</summary>
public sealed class ClutteredMeshTests
{
    private const int Side = 48;
    private const int SeedWithTouchingIslands = 387;

    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, 12), SeedWithTouchingIslands];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Paths_and_slides_keep_out_of_every_obstacle(int seed)
    {
        var random = new Random(seed);
        // Seed 387 leaves 3 when divided by 4 and so gives 400 obstacles. The spread draws them
        // once; a lazy sequence would draw again for the colliders, which would then differ from
        // the mesh.
        Vector2[][] outlines = [.. Enumerable.Range(0, 100 + seed % 4 * 100).Select(_ => Obstacle(random))];
        var mesh = NavigationMesh.Build(new Vector2(Side), outlines);
        using var peer = new TestPeer();
        var world = NavigationWorld.Of(peer.Peer);
        world.Use(() => mesh);
        Array.ForEach(outlines, outline => peer.Add(new PolygonCollider { Corners = outline }));
        var physics = PhysicsWorld.Of(peer.Peer);
        var (there, back) = (new List<Vector2>(), new List<Vector2>());

        for (var i = 0; i < 100; i++)
        {
            var from = world.Sample(Point(random), Side)!.Value.Position;
            var to = i % 2 == 0 ? Point(random) : Vector2.Round(Point(random) / 8) * 8;
            Assert.NotEqual(PathStatus.Invalid, world.FindPath(from, to, there));
            foreach (var (a, b) in there.Zip(there.Skip(1)))
            {
                Assert.Null(world.CastRay(a, b));
                Assert.Null(physics.CastRay(a, b, LayerMask.All));
            }

            // The goal may be out of reach, so the way back starts where the path really ended,
            // and from there it must be complete.
            Assert.Equal(PathStatus.Complete, world.FindPath(there[^1], from, back));
            Assert.InRange(Length(there), 0, Length(back) * 1.25f + 1);

            var agent = new NavigationAgent(world) { Enabled = true };
            agent.Place(from);
            agent.Velocity = (to - from) * 10;
            peer.Step();
            // A push through an obstacle could leave the agent where no complete path leads.
            Assert.Equal(PathStatus.Complete, world.FindPath(from, agent.Position, back));
            agent.Enabled = false;
        }
    }

    private static float Length(List<Vector2> path) => path.Zip(path.Skip(1), Vector2.Distance).Sum();

    private static Vector2 Point(Random random) => new Vector2(random.NextSingle(), random.NextSingle()) * Side;

    private static Vector2[] Obstacle(Random random)
    {
        // Sixteenths keep the place exact in a float. Case 0 rounds on to whole units, so its
        // boxes can meet exactly at an edge or corner.
        var onPixel = Vector2.Round(Point(random) * 16) / 16;
        var size = new Vector2(random.Next(2, 20), random.Next(2, 20)) / 8;
        return random.Next(4) switch
        {
            0 => Outlines.Box(Vector2.Round(onPixel) + new Vector2(0.5f), Vector2.One),
            1 => Outlines.Box(onPixel, size),
            2 => Outlines.Box(onPixel, size, random.Next(360)),
            _ => Outlines.Ellipse(onPixel, size, 8),
        };
    }
}
