/*
 * Builds its shape as four corners around a zero origin, scaled up front; the base class adds
 * position and offset.
 */
namespace Emberholt.Engine.Physics;

/// <summary>An upright rectangular collider.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set => Change(ref field, value); } = Vector2.One;

    private protected override Shape MakeShape(Vector2 scale) =>
        Shape.Polygon(Vector2.Zero, Outlines.Box(Vector2.Zero, Size * scale));
}
