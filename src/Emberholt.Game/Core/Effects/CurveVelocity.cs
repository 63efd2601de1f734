namespace Emberholt.Game.Core;

/// <summary>Carries its object along an arc to <see cref="endingPoint"/>.</summary>
public sealed partial class CurveVelocity : Component
{
    public Vector2 endingPoint;
}
