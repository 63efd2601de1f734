namespace Emberholt.Game.Core;

/// <summary>An object that is active only while it plays its animation once.</summary>
public sealed class AnimationDisableGob : Component
{
    public Animator? animator;

    public void AnimationStart()
    {
        Object.Active = true;
        animator?.Fire("start");
    }

    public void DisableGob() => Object.Active = false;
}
