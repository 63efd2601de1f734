using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Physics;

/// <summary>
/// The colliders that share a layer and trigger settings, in a grid of their own. A search skips whole groups that
/// cannot matter, so an aggro area never looks at the monsters round it.
/// </summary>
internal sealed class ColliderGroup(Collider example)
{
    private readonly LayerMask notices = NoticedBy(example);

    public int Layer { get; } = example.Object.Layer;
    public bool Queryable { get; } = example.Queryable;
    public SpatialGrid<Collider> Grid { get; } = new();

    public bool Suits(Collider collider) =>
        Layer == collider.Object.Layer && Queryable == collider.Queryable && notices == NoticedBy(collider);

    public bool CanTouch(ColliderGroup other) => Notices(other) || other.Notices(this);

    private static LayerMask NoticedBy(Collider collider) => collider.IsTrigger ? collider.Notices : LayerMask.None;

    private bool Notices(ColliderGroup other) => other.Queryable && notices.Contains(other.Layer);
}
