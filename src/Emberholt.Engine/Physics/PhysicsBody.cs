using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Physics;

/// <summary>Lets other bodies hold its object back. Triggers and queries need no body, only a collider.</summary>
public sealed class PhysicsBody : Component
{
    private const float LongestStride = 0.1f;
    private const int MostStrides = 100;

    private Vector2? goal;

    /// <summary>Whether it moves through everything.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>World units a second at which it drifts by itself.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Moves the object at the end of the fixed step, as far as other bodies let it.</summary>
    public void MoveTo(Vector2 position)
    {
        if (goal is null)
        {
            PhysicsWorld.Of(Peer).NoteMove(this);
        }

        goal = position;
    }

    protected internal override void OnFixedStep()
    {
        if (Velocity != Vector2.Zero)
        {
            MoveTo(Position + Velocity * Clock.FixedDeltaTime);
        }
    }

    internal void FinishMove(PhysicsWorld world)
    {
        var end = goal!.Value;
        goal = null;
        if (IsKinematic || Get<Collider>() is not { IsRunning: true, IsTrigger: false } collider)
        {
            Position = end;
            return;
        }

        // Short strides keep it from passing through a thin body; one axis at a time lets it slide along a wall.
        var move = end - Position;
        var strides = (int)Math.Clamp(MathF.Ceiling(move.Length() / LongestStride), 0, MostStrides);
        for (var i = 0; i < strides; i++)
        {
            TryStride(move / strides * Vector2.UnitX);
            TryStride(move / strides * Vector2.UnitY);
        }

        void TryStride(Vector2 stride)
        {
            if (!world.IsBlocked(collider, stride))
            {
                Position += stride;
            }
        }
    }
}
