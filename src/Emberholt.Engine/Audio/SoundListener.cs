using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Audio;

/// <summary>A peer's ears. Sound leaves the engine through it, for the window to play.</summary>
public sealed class SoundListener
{
    private static readonly PeerLocal<SoundListener> Slot = new(_ => new SoundListener());

    /// <summary>A clip is to be played once, at a volume of 0 to 1.</summary>
    public event Action<SoundClip, float>? Heard;

    public static SoundListener Current => Slot.Value;

    /// <summary>While set, nothing is heard.</summary>
    public bool Paused { get; set; }

    /// <summary>The sources that play their own clip now.</summary>
    public IReadOnlyList<SoundSource> Playing => Sources;

    internal List<SoundSource> Sources { get; } = [];

    public static SoundListener Of(Peer peer) => Slot.Of(peer);

    public void PlayOnce(SoundClip clip, float volume = 1)
    {
        if (!Paused && volume > 0)
        {
            Heard?.Invoke(clip, volume);
        }
    }
}
