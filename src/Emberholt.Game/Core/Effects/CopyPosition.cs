namespace Emberholt.Game.Core;

/// <summary>Keeps its object level with another on the chosen axes.</summary>
public sealed class CopyPosition : Component
{
    public bool x;
    public bool y;

    /// <summary>The world is flat, so there is no depth to copy.</summary>
    public bool z;
    public SceneObject? target;

    protected override void OnFrame()
    {
        if (target.OrNone() is { Position: var goal })
        {
            Position = new Vector2(x ? goal.X : Position.X, y ? goal.Y : Position.Y);
        }
    }
}
