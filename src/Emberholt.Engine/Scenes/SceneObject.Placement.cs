namespace Emberholt.Engine.Scenes;

public sealed partial class SceneObject
{
    private Vector2 localPosition;
    private Vector2 localScale = Vector2.One;

    // Only colliders and widgets listen to their objects, so the listeners live in a second object, made for the
    // first of them, and the missiles and drops that a server builds every frame carry one field instead of three.
    private Listening? listeners;

    /// <summary>The object's own position, scale or parent changed. Its children are not told.</summary>
    public event Action? Moved
    {
        add => Listeners.Moved += value;
        remove => listeners?.Moved -= value;
    }

    /// <summary>Relative to the parent, in the parent's scale.</summary>
    public Vector2 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition != value)
            {
                localPosition = value;
                listeners?.Moved?.Invoke();
            }
        }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale != value)
            {
                localScale = value;
                listeners?.Moved?.Invoke();
            }
        }
    }

    /// <summary>Degrees counter-clockwise. It turns the sprites of the object and its children, not their places.</summary>
    public float Rotation { get; set; }

    /// <summary>Degrees about the x axis, which foreshortens the sprites of the object and its children.</summary>
    public float Tilt { get; set; }

    /// <summary>The position in the world.</summary>
    public Vector2 Position
    {
        get => Parent is null ? localPosition : Parent.Position + localPosition * Parent.Scale;
        set => LocalPosition = Parent is null ? value : (value - Parent.Position) / Parent.Scale;
    }

    /// <summary>The scale in the world.</summary>
    public Vector2 Scale => Parent is null ? localScale : localScale * Parent.Scale;

    private Listening Listeners => listeners ??= new();

    private sealed class Listening
    {
        public Action? Moved;
        public Action? LayerChanged;
        public Action? ChildrenChanged;
    }
}
