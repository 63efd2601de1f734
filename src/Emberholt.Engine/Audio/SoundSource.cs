using Emberholt.Engine.Graphics;
using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Audio;

/// <summary>Plays a clip of its own, which it can loop and stop, and any number of one-shot clips.</summary>
public sealed class SoundSource : Component
{
    private Routine? ending;

    public SoundClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1;

    /// <summary>The distance from the main camera at which it has faded to silence; 0 is heard everywhere.</summary>
    public float Range { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>How often <see cref="Play"/> has started it, which tells one playing from the next.</summary>
    public int Starts { get; private set; }

    /// <summary>The volume after distance.</summary>
    public float HeardVolume => Range > 0 && Camera.Main is { } camera
        ? Volume * Math.Max(0, 1 - Vector2.Distance(camera.Position, Position) / Range)
        : Volume;

    public void PlayOnce(SoundClip? clip, float volume = 1)
    {
        if (clip is not null && IsRunning)
        {
            SoundListener.Current.PlayOnce(clip, volume * HeardVolume);
        }
    }

    /// <summary>Plays <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !Enabled || !Object.IsActiveInScene)
        {
            return;
        }

        IsPlaying = true;
        Starts++;
        SoundListener.Current.Sources.Add(this);
        ending = Loop ? null : After(Clip.Duration, Stop);
    }

    public void Stop()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            ending?.Cancel();
            SoundListener.Of(Peer).Sources.Remove(this);
        }
    }

    protected internal override void OnDisabled() => Stop();
}
