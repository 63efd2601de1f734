namespace Emberholt.Game.Core;

/// <summary>Plays a sound when an animation asks for it.</summary>
public class SFXPlay : Component
{
    public SoundSource audioSource = null!;
    public SoundClip? audioClip;

    public void PlaySound()
    {
        audioSource.Clip = audioClip;
        audioSource.Loop = false;
        audioSource.Play();
    }
}
