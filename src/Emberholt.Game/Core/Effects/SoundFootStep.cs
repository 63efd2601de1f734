/*
 * Each late frame stops the sound if the entity stands still or there is no local player, and
 * otherwise starts it again once it has run out.
 */
namespace Emberholt.Game.Core;

/// <summary>Plays footsteps while its entity moves, softer the farther it is from the local player.</summary>
public sealed class SoundFootStep : Component
{
    private const float FullVolume = 0.4f;
    private const float HearingDistance = 10;

    public Entity entity = null!;
    public SoundSource audioSource = null!;

    protected override void OnCreate() => Enabled &= Peer.Application.HasScreen;

    protected override void OnLateFrame()
    {
        if (Player.localPlayer is not { } player || !entity.IsMoving())
        {
            audioSource.Stop();
        }
        else if (!audioSource.IsPlaying)
        {
            var distance = Vector2.Distance(entity.Position, player.Position);
            // At distance 5 this gives 0.2, and from 10 on silence. It is set only when a sound
            // starts.
            audioSource.Volume = FullVolume * Math.Max(0, 1 - distance / HearingDistance);
            audioSource.Play();
        }
    }
}
