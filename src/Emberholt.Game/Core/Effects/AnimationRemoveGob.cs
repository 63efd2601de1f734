namespace Emberholt.Game.Core;

/// <summary>An object that its animation removes when it ends.</summary>
public sealed class AnimationRemoveGob : Component
{
    public void RemoveGob() => Object.Destroy();
}
