/*
 * Checks what the physics world answers to overlaps, picks, rays and a body's move, on a small
 * scene that each test builds through Add. Queries read colliders as they stand at the call, so a
 * test steps the peer only where a body has to move or a destroyed object has to go. A default
 * circle has a radius of 0.5, on which most of the expected numbers rest.
 */
using Emberholt.Engine.Physics;
using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    private readonly TestPeer peer = new();

    private PhysicsWorld World => PhysicsWorld.Of(peer.Peer);

    public void Dispose() => peer.Dispose();

    [Fact]
    public void Overlaps_see_true_shapes_layers_and_moves_made_a_moment_ago()
    {
        var ball = Add(new CircleCollider(), 50, 50);
        Vector2[] corners = [new(0, 0), new(6, 0), new(6, 1), new(1, 1), new(1, 6), new(0, 6)];
        var ell = Add(new PolygonCollider { Corners = corners }, 0, 0);
        ell.Object.Layer = 3;
        var found = new List<Collider>();
        peer.Step();
        // No step follows, so the search has to see the new position by itself.
        ball.Position = new Vector2(3, 3);

        // The ball is 1 away and the reach is 0.6 + 0.5 = 1.1. The ell's bounds hold this point
        // too, but its nearest edge, at y = 1, is 2 away.
        World.OverlapCircle(new Vector2(4, 3), 0.6f, LayerMask.All, found);
        Assert.Equal([ball], found);
        // The box's corner is about 0.57 from the ball's centre: inside the ball's bounds, which
        // end at 3.5, but outside its radius. The empty list also shows that a search replaces
        // what the last one found.
        World.OverlapBox(new Area(3.4f, 3.4f, 1, 1), LayerMask.All, found);
        Assert.Empty(found);
        World.OverlapBox(new Area(-1, -1, 9, 9), LayerMask.Of(3), found);
        Assert.Equal([ell], found);
        // Both colliders are in reach, but the array has room for one, and the count tells what
        // was stored.
        Assert.Equal(1, World.OverlapCircle(Vector2.Zero, float.PositiveInfinity, LayerMask.All, new Collider[1]));
        Assert.Equal(0, World.OverlapCircle(new Vector2(float.NaN), 5, LayerMask.All, new Collider[2]));
    }

    [Fact]
    public void Measures_follow_offset_and_scale_even_while_switched_off()
    {
        var box = Add(new BoxCollider { Size = new Vector2(2, 1), Offset = new Vector2(0, 0.5f) }, 10, 0);
        box.Enabled = false;
        var ball = Add(new CircleCollider(), 15, 1);
        // Scale 2 applies to size and offset alike: 4 by 2 around (10, 1), so x runs from 8 to 12.
        // The ball's left edge is at 14.5, hence the distance of 2.5.
        box.Object.LocalScale = new Vector2(2);

        Assert.Equal(new Area(8, 0, 4, 2), box.Bounds);
        Assert.Equal(2.5f, box.DistanceTo(ball));
        Assert.Equal(new Vector2(12, 2), box.ClosestPoint(new Vector2(20, 20)));
        Assert.Equal(new Vector2(15, 1.5f), ball.ClosestPoint(new Vector2(15, 9)));
        Assert.Null(World.Pick(new Vector2(10, 1), LayerMask.All));
    }

    [Fact]
    public void A_click_prefers_the_body_in_front_and_a_ray_the_nearest()
    {
        var zone = Add(new BoxCollider { Size = new Vector2(4), IsTrigger = true }, 0, 0);
        var behind = Add(new CircleCollider(), 0, 0.2f);
        var front = Add(new CircleCollider(), 0, -0.2f);

        Assert.Same(front, World.Pick(Vector2.Zero, LayerMask.All));
        // The zone's own y of 0 is lower than the 0.2 of this circle, yet the circle wins: a
        // trigger gives way to a body in a pick, though not in a ray.
        Assert.Same(behind, World.Pick(Vector2.Zero, LayerMask.All, ignore: front.Object));
        Assert.Equal(
            new RayHit(zone, new Vector2(0, 2), 3), World.CastRay(new Vector2(0, 5), Vector2.Zero, LayerMask.All));
        Assert.Same(behind, World.CastRay(new Vector2(0, 5), new Vector2(0, -5), LayerMask.All, zone.Object)?.Collider);
        Assert.Null(World.CastRay(new Vector2(0, 5), new Vector2(0, 3), LayerMask.All));
    }

    [Fact]
    public void A_body_moves_on_the_fixed_step_and_slides_along_another()
    {
        Add(new BoxCollider { Size = new Vector2(0.2f, 20) }, 2, 0);
        var body = Add(new CircleCollider(), 0, 0).Object.Add(new PhysicsBody());

        body.MoveTo(new Vector2(4, 3));
        Assert.Equal(Vector2.Zero, body.Position);
        peer.Step();

        // The wall's left face is at 1.9, so a radius of 0.5 stops the centre by 1.4, while the
        // move along y goes its full way.
        Assert.InRange(body.Position.X, 1.3f, 1.4f);
        Assert.Equal(3, body.Position.Y, 0.001f);
    }

    // The grid wraps round every 256 units, and a wide collider lies in many of its cells. A collider filed again goes
    // last among its equals, as a click on them shows; one gone leaves no trace for those filed after it.
    [Fact]
    public void A_search_finds_each_collider_once_in_the_order_filed_and_none_a_lap_away()
    {
        var wide = Add(new BoxCollider { Size = new Vector2(30, 2), IsTrigger = true }, 0, 0);
        var first = Add(new CircleCollider(), 0, 0);
        var second = Add(new CircleCollider(), 0, 0);
        var third = Add(new CircleCollider(), 0, 0);
        var lapAway = Add(new CircleCollider(), 256, 0);
        var found = new List<Collider>();

        World.OverlapBox(new Area(-14, -1, 28, 2), LayerMask.All, found);
        Assert.Equal([wide, first, second, third], found);
        first.Enabled = false;
        Assert.Same(second, World.Pick(Vector2.Zero, LayerMask.All));
        first.Enabled = true;
        // Switching first off and on filed it again behind second, so the earliest filed of equals
        // wins the pick.
        Assert.Same(second, World.Pick(Vector2.Zero, LayerMask.All));
        second.Object.Destroy();
        peer.Step();
        var late = Add(new CircleCollider(), 12, 0);
        // The move files third after late, although it was created before it; the expected order
        // below depends on this.
        third.Position = new Vector2(12, 0.1f);
        // 268 is 12 + 256, so this one shares its cells with the searched spot but must not be
        // found there.
        lapAway.Position = new Vector2(268, 0);

        World.OverlapCircle(new Vector2(12, 0), 1, LayerMask.All, found);
        Assert.Equal([wide, late, third], found);
        World.OverlapCircle(Vector2.Zero, 1, LayerMask.All, found);
        Assert.Equal([wide, first], found);
    }

    private Collider Add(Collider collider, float x, float y)
    {
        peer.Add(collider).Position = new Vector2(x, y);
        return collider;
    }
}
