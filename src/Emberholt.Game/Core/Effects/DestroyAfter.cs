namespace Emberholt.Game.Core;

/// <summary>Removes its object after a time.</summary>
public sealed class DestroyAfter : Component
{
    /// <summary>Seconds.</summary>
    public float time = 1;

    protected override void OnStart() => After(time, Object.Destroy);
}
