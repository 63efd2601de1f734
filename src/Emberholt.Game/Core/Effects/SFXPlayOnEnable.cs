namespace Emberholt.Game.Core;

/// <summary>Plays a sound whenever its object becomes active.</summary>
public sealed class SFXPlayOnEnable : SFXPlay
{
    protected override void OnEnabled() => PlaySound();
}
