namespace Emberholt.Engine.Physics;

/// <summary>A collider of any outline that does not cross itself.</summary>
public sealed class PolygonCollider : Collider
{
    /// <summary>Relative to the object. Assign a new array to change them.</summary>
    public Vector2[] Corners { get; set => Change(ref field, value); } = [];

    private protected override Shape MakeShape(Vector2 scale) => ScaledPolygon(Corners, scale);
}
