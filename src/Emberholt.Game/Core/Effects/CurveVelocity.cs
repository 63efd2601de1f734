/*
 * Moves the object on a curve from where it stood at start to endingPoint, as count rises from 0
 * to 1.
 */
namespace Emberholt.Game.Core;

/// <summary>Carries its object along an arc to <see cref="endingPoint"/>.</summary>
public sealed class CurveVelocity : Component
{
    private static readonly Vector2 Lift = new(0, 2);

    public Vector2 endingPoint;

    /// <summary>Whole flights per second.</summary>
    public float speed = 2;

    private Vector2 startingPoint;
    private float count;

    protected override void OnStart() => startingPoint = Position;

    protected override void OnFrame()
    {
        if (Position == endingPoint || count >= 1)
        {
            return;
        }

        // At speed 2 a flight lasts half a second; the cap keeps a long frame from passing the
        // end.
        count = Math.Min(1, count + speed * Clock.DeltaTime);
        var controlPoint = (startingPoint + endingPoint) / 2 + Lift;
        Position = Entity.GetPointDamagePopup(startingPoint, controlPoint, endingPoint, count);
    }
}
