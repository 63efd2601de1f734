using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Physics;

/// <summary>
/// A shape that gives its object a body or a trigger area. It follows the object's position and scale, not its
/// rotation. It takes part in triggers and queries while it runs; it can be measured at any time.
/// </summary>
public abstract class Collider : Component
{
    // Most colliders of the drops on the ground never touch anything that notices them.
    private static readonly List<Collider> NoContacts = [];

    /// <summary>The shape as it was last put into its grid.</summary>
    internal Shape FiledShape;

    // The object and the ancestors listened to, from the object up. Most colliders lie on an object at the top, so this
    // is kept without a list, and first made only as long as it needs to be.
    private SceneObject[] watched = [];
    private int watchedCount;
    private readonly Action onMoved;
    private PhysicsWorld? world;
    private Shape localShape;
    private Vector2? shapedForScale;

    protected Collider()
    {
        onMoved = () => world?.NoteChange(this);
        GridEntry = new SpatialGrid<Collider>.Entry(this);
    }

    /// <summary>Whether it is an area that reports what enters and leaves it.</summary>
    public bool IsTrigger { get; set => Change(ref field, value); }

    /// <summary>The layers that a trigger reacts to. The narrower it is, the less the trigger costs.</summary>
    public LayerMask Notices { get; set => Change(ref field, value); } = LayerMask.All;

    /// <summary>False for an area that only senses, such as aggro: queries and triggers pass it over.</summary>
    public bool Queryable { get; set => Change(ref field, value); } = true;

    /// <summary>From the object's position to the shape's centre.</summary>
    public Vector2 Offset { get; set => Change(ref field, value); }

    /// <summary>A polygon that replaces the collider's own shape, as drawn in the map.</summary>
    public Vector2[]? Outline { get; set => Change(ref field, value); }

    /// <summary>The smallest upright box round the shape, in the world.</summary>
    public Area Bounds
    {
        get
        {
            var shape = Shape;
            return Area.Between(shape.Min, shape.Max);
        }
    }

    internal Shape Shape
    {
        get
        {
            var scale = Object.Scale;
            if (shapedForScale != scale)
            {
                shapedForScale = scale;
                localShape = Outline is null ? MakeShape(scale) : ScaledPolygon(Outline, scale);
            }

            return localShape with { Origin = Position + Offset * scale };
        }
    }

    internal SpatialGrid<Collider>.Entry GridEntry { get; }
    internal ColliderGroup? Group { get; set; }
    /// <summary>The colliders in contact; one list, never changed, shared by all that have had none yet.</summary>
    internal List<Collider> Touching { get; private set; } = NoContacts;
    internal bool AwaitsFiling { get; set; }
    internal bool AwaitsContacts { get; set; }
    internal bool ListedForStay { get; set; }

    public bool Contains(Vector2 point) => ClosestPoint(point) == point;

    internal void AddContact(Collider other)
    {
        if (Touching == NoContacts)
        {
            Touching = [];
        }

        Touching.Add(other);
    }

    /// <summary>The nearest point of the shape itself; the point given when it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 point) => Shape.ClosestPoint(point);

    /// <summary>The gap between the two shapes, 0 when they touch or overlap.</summary>
    public float DistanceTo(Collider other) => Shape.DistanceTo(other.Shape);

    /// <summary>Listens to the object and its ancestors, since any of them carries the collider along.</summary>
    internal void WatchAncestors()
    {
        var depth = 0;
        var ancestor = Object;
        for (; depth < watchedCount && watched[depth] == ancestor; depth++)
        {
            ancestor = ancestor.Parent;
        }

        StopWatchingFrom(depth);
        for (; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (watchedCount == watched.Length)
            {
                Array.Resize(ref watched, Math.Max(watchedCount + 1, watched.Length * 2));
            }

            ancestor.Moved += onMoved;
            watched[watchedCount++] = ancestor;
        }
    }

    /// <summary>Whether the collider is on that object or below it.</summary>
    internal bool BelongsTo(SceneObject owner)
    {
        var ancestor = Object;
        while (ancestor is not null && ancestor != owner)
        {
            ancestor = ancestor.Parent;
        }

        return ancestor is not null;
    }

    protected internal sealed override void OnEnabled()
    {
        world = PhysicsWorld.Of(Peer);
        Object.LayerChanged += onMoved;
        world.NoteChange(this);
    }

    protected internal sealed override void OnDisabled()
    {
        Object.LayerChanged -= onMoved;
        StopWatchingFrom(0);
        world = null;
        PhysicsWorld.Of(Peer).Remove(this);
    }

    private protected static Shape ScaledPolygon(Vector2[] corners, Vector2 scale) =>
        Shape.Polygon(Vector2.Zero, Array.ConvertAll(corners, corner => corner * scale));

    private protected abstract Shape MakeShape(Vector2 scale);

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        shapedForScale = null;
        onMoved();
    }

    private void StopWatchingFrom(int depth)
    {
        while (watchedCount > depth)
        {
            watched[--watchedCount].Moved -= onMoved;
            watched[watchedCount] = null!;
        }
    }
}
