namespace Emberholt.Game.Core;

/// <summary>A worn layer that shows the frame of the same name as the body's.</summary>
public sealed partial class SubAnimation : Component
{
    public SpriteView? renderer;
}
