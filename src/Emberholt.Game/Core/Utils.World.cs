namespace Emberholt.Game.Core;

// Finding and measuring things in the world.
public static partial class Utils
{
    private static readonly PeerLocal<LayerMask> _layerCombat = new(_ => AllLayersBut("GuildFlag"));

    /// <summary>What area skills and traps can hit: every layer but that of the guild flags.</summary>
    public static LayerMask layerCombat => _layerCombat.Value;

    /// <summary>The seconds left until a network time; never below 0.</summary>
    public static float SecondsUntil(double networkTime) => (float)Math.Max(0, networkTime - NetTime.Now);

    /// <summary>The gap between two colliders' bounds, which every interaction range is compared with.</summary>
    public static float ClosestDistance(Collider a, Collider b)
    {
        var shared = a.Bounds.Intersect(b.Bounds);
        if (shared.Width >= 0 && shared.Height >= 0)
        {
            return 0;
        }

        return Vector2.Distance(a.ClosestPointOnBounds(b.Position), b.ClosestPointOnBounds(a.Position));
    }

    /// <summary>What lies under a point of the world, passing over one object and its descendants.</summary>
    public static Collider? Raycast2DWithout(Vector2 point, SceneObject? ignore) =>
        PhysicsWorld.Current.Pick(point, AllLayersBut("Ignore Raycast"), ignore);

    /// <summary>The object that this peer has spawned under the id, if any.</summary>
    public static SceneObject? GetGameObjectWithNetID(uint p_NetID) => NetObjects.Find(p_NetID)?.Object;

    public static Entity? GetEntityWithNetID(uint p_NetID) => GetGameObjectWithNetID(p_NetID)?.Get<Entity>();

    /// <summary>The nearest of the objects; of two equally near, the earlier.</summary>
    public static SceneObject? GetNearestTransform(IEnumerable<SceneObject> transforms, Vector2 from) =>
        transforms.MinBy(candidate => Vector2.DistanceSquared(candidate.Position, from));

    private static LayerMask AllLayersBut(string layerName) =>
        ContentLibrary.Current.Layers.Find(layerName) is >= 0 and var layer ? ~LayerMask.Of(layer) : LayerMask.All;
}
