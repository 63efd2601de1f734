namespace Emberholt.Engine.Physics;

/// <summary>A round collider. It stays round: the larger side of the object's scale counts.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    private protected override Shape MakeShape(Vector2 scale) =>
        Shape.Circle(Vector2.Zero, Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
}
