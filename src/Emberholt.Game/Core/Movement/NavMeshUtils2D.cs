namespace Emberholt.Game.Core;

/// <summary>Conversions between the world's plane (x, y) and the same ground laid flat in space, (x, 0, y).</summary>
public static class NavMeshUtils2D
{
    public static Vector3 ProjectTo3D(Vector2 v) => new(v.X, 0, v.Y);

    public static Vector2 ProjectTo2D(Vector3 v) => new(v.X, v.Z);

    /// <summary>Angles in degrees.</summary>
    public static Vector3 RotationTo3D(Vector3 v) => new(0, -v.Z, 0);

    public static Vector3 ScaleTo3D(Vector3 v) => new(v.X, 1, v.Y);

    public static Vector3 ScaleFromBoxCollider2D(BoxCollider co) => Flat(co.Object.Scale * co.Size);

    public static Vector3 ScaleFromCircleCollider2D(CircleCollider co) => Flat(co.Object.Scale * 2 * co.Radius);

    public static Vector3 ScaleFromPolygonCollider2D(PolygonCollider co) => Flat(co.Object.Scale);

    /// <summary>For any collider that is a bare outline, with no size of its own.</summary>
    public static Vector3 ScaleFromEdgeCollider2D(Collider co) => Flat(co.Object.Scale);

    /// <summary>The two corners, grown to include the collider's bounds.</summary>
    public static (Vector2 min, Vector2 max) AdjustMinMax(Collider co, Vector2 min, Vector2 max) =>
        (Vector2.Min(co.Bounds.Min, min), Vector2.Max(co.Bounds.Max, max));

    /// <summary>How far the agent gets in a straight line towards a point.</summary>
    public static Vector2 FirstHitOnRayCastNavMesh(NavMeshAgent2D p_Agent, Vector2 p_End) =>
        NavigationWorld.Of(p_Agent.Peer).CastRay(p_Agent.truePosition, p_End)?.Position ?? p_End;

    private static Vector3 Flat(Vector2 scale) => ScaleTo3D(new Vector3(scale, 1));
}
