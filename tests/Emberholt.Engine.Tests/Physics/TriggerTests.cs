/*
 * Checks when colliders tell the components of their objects that another has entered, stayed in
 * or left a trigger. Zone and Walker build named objects with a Listener, which writes down
 * "+name" and "-name" and counts stays, so a test moves things, steps the peer and compares the
 * record. Contacts are worked out in a step; a change of position, layer or activity is therefore
 * followed by one before it is checked. Zones reach 2 from their centre and walkers have a radius
 * of 0.5.
 */
using Emberholt.Engine.Physics;
using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    /// <summary>
    /// Zones lie on layer 0, so neither of these numbers may become 0 if the layers are to stay
    /// distinct.
    /// </summary>
    private const int Players = 1;
    private const int Monsters = 2;

    private readonly TestPeer peer = new();

    public void Dispose() => peer.Dispose();

    [Fact]
    public void Both_sides_hear_of_entering_staying_and_leaving()
    {
        var zone = Zone("zone", Vector2.Zero);
        var ana = Walker("ana", new Vector2(3, 0));
        peer.Step();
        Assert.Empty(ana.Heard);

        // The zone's edge is at 2 and the walker reaches in to 1.9. Of the three steps the first
        // enters and the other two stay, which gives the two stays below.
        ana.Position = new Vector2(2.4f, 0);
        peer.Step(3);
        // The corner at (2, 2) is about 0.57 away, more than the radius, so the walker is out
        // although the bounds still overlap.
        ana.Position = new Vector2(2.4f, 2.4f);
        peer.Step(2);

        Assert.Equal(["+zone", "-zone"], ana.Heard);
        Assert.Equal(["+ana", "-ana"], zone.Heard);
        Assert.Equal(2, zone.Stays);
    }

    // Stays go only to the components that take them; a switched-off one and one added later still do.
    [Fact]
    public void A_stay_reaches_every_component_that_takes_it()
    {
        var zone = Zone("zone", Vector2.Zero);
        var asleep = peer.Read(() => zone.Object.Add(new Listener { Enabled = false }));
        Walker("ana", Vector2.Zero);
        peer.Step(2);
        var late = peer.Read(() => zone.Object.Add(new Listener()));
        peer.Step(2);

        // The first pair of steps gives one entry and one stay, the second pair two more stays.
        // The late listener was added after the entry and counts only the last two.
        Assert.Equal((3, 3, 2), (zone.Stays, asleep.Stays, late.Stays));
    }

    [Fact]
    public void A_warp_leaves_the_old_area_before_it_enters_the_new()
    {
        // The far zone is created first, so order of creation alone would not put the leaving
        // first. It also lies whole laps of the 256-unit grid away, and must not be entered from
        // the origin.
        Zone("far", new Vector2(512, -512));
        Zone("near", Vector2.Zero);
        var ana = Walker("ana", Vector2.Zero);
        peer.Step();

        ana.Position = new Vector2(512, -512);
        peer.Step();

        Assert.Equal(["+near", "-near", "+far"], ana.Heard);
    }

    [Fact]
    public void Hiding_or_destroying_either_side_leaves()
    {
        var zone = Zone("zone", Vector2.Zero);
        var ana = Walker("ana", Vector2.Zero);
        peer.Step();
        // Off and on again with no step between still has to be heard as a leaving, and the next
        // step as a new entry.
        ana.Object.Active = false;
        ana.Object.Active = true;
        peer.Step();
        zone.Object.Destroy();
        peer.Step(2);

        Assert.Equal(["+zone", "-zone", "+zone", "-zone"], ana.Heard);
    }

    [Fact]
    public void An_aggro_area_goes_with_its_parent_notices_only_its_layers_and_hides_from_queries()
    {
        var aggro = new Listener();
        // The rat is on the noticed layer and stands in the middle of this area, yet the record
        // holds only ana: an area does not notice the object that carries it.
        var area = new CircleCollider { Radius = 4, IsTrigger = true, Notices = LayerMask.Of(Players) };
        area.Queryable = false;
        var rat = Walker("rat", new Vector2(20, 0), Players);
        peer.Do(() => rat.Object.AddChild(new SceneObject("aggro", area, aggro)));
        var ana = Walker("ana", Vector2.Zero);
        Walker("bat", Vector2.Zero, Monsters);
        peer.Step();

        // The area's edge comes to x = 0, where ana and the bat both stand; the layer alone tells
        // them apart.
        rat.Position = new Vector2(4, 0);
        peer.Step();
        // The point is 2 from the area's centre and well inside it, so only Queryable keeps the
        // area out of the pick.
        Assert.Null(PhysicsWorld.Of(peer.Peer).Pick(new Vector2(2, 0), LayerMask.All));
        ana.Object.Layer = Monsters;
        peer.Step();

        Assert.Equal(["+ana", "-ana"], aggro.Heard);
    }

    [Fact]
    public void A_handler_may_fail_or_switch_its_trigger_off()
    {
        peer.ExpectError("sprung");
        var trap = Zone("trap", Vector2.Zero);
        trap.Entered = () =>
        {
            trap.Object.Active = false;
            throw new InvalidOperationException("sprung");
        };
        Listener[] walkers = [Walker("ana", Vector2.Zero), Walker("bob", Vector2.Zero)];

        peer.Step(2);

        Assert.Single(trap.Heard, heard => heard.StartsWith('+'));
        // One walker entered and has to hear the leaving as well; the other may have heard
        // nothing, for which LastOrDefault gives null.
        Assert.All(walkers, walker => Assert.NotEqual("+trap", walker.Heard.LastOrDefault()));
    }

    [Fact]
    public void A_crowd_on_the_move_allocates_nothing()
    {
        peer.Add(new BoxCollider { Size = new Vector2(4), IsTrigger = true });
        var crowd = Enumerable.Range(0, 50).Select(_ => peer.Add(new CircleCollider())).ToArray();
        // A first round lets buffers grow to their full size before anything is measured. The
        // objects carry no Listener, whose strings and lists would allocate.
        Wander();

        Assert.Equal(0, Allocations.Fewest(3, Wander));

        void Wander()
        {
            for (var frame = 0; frame < 20; frame++)
            {
                foreach (var walker in crowd)
                {
                    // The whole crowd goes from 0 to 18 along the diagonal in steps of 2, twice a
                    // round, so each walker enters and leaves the zone at the origin again and
                    // again.
                    walker.Position = new Vector2(frame % 10 * 2);
                }

                peer.Peer.Step(TestPeer.FrameTime);
            }
        }
    }

    private Listener Zone(string name, Vector2 position) =>
        Add(name, position, 0, new BoxCollider { Size = new Vector2(4), IsTrigger = true });

    private Listener Walker(string name, Vector2 position, int layer = Players) =>
        Add(name, position, layer, new CircleCollider());

    private Listener Add(string name, Vector2 position, int layer, Collider collider) =>
        peer.Add(new SceneObject(name, collider, new Listener()) { Position = position, Layer = layer })
            .Require<Listener>();

    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];
        public int Stays { get; private set; }
        public Action? Entered { get; set; }

        protected override void OnTriggerEntered(Collider other)
        {
            // Noted before the handler runs, so that a handler that throws does not lose the
            // entry.
            Heard.Add("+" + other.Object.Name);
            Entered?.Invoke();
        }

        protected override void OnTriggerStayed(Collider other) => Stays++;

        protected override void OnTriggerLeft(Collider other) => Heard.Add("-" + other.Object.Name);
    }
}
