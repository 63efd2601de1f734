/*
 * Turns a listener's state into Raylib playback along two paths. One-shot clips arrive through the
 * Heard event and play on a small set of voices that is loaded at a clip's first playing and kept
 * until Dispose. Sources that play their own clip are polled by Update, which must be called
 * regularly because Raylib's music streams run dry unless they are fed. Both paths depend on the
 * ready flag, which the constructor sets once.
 */
using Emberholt.Engine.Audio;
using Raylib_cs;
using RaySound = Raylib_cs.Sound;

namespace Emberholt.Desktop.Sound;

/// <summary>Plays what a peer's listener hears. Without an audio device it does nothing.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    // How many playings of one clip may overlap; more would only be louder.
    private const int VoicesPerClip = 4;

    private readonly SoundListener listener;
    private readonly bool ready;
    private readonly Dictionary<SoundClip, RaySound[]> voices = [];
    private readonly List<Stream> streams = [];

    public Speakers(SoundListener listener)
    {
        this.listener = listener;
        AlsaMessages.MuteDuring(Raylib.InitAudioDevice);
        ready = Raylib.IsAudioDeviceReady();
        if (ready)
        {
            listener.Heard += PlayOnce;
        }
    }

    /// <summary>Starts, feeds and stops one stream for each source that plays.</summary>
    public void Update()
    {
        if (!ready)
        {
            return;
        }

        // Pausing only mutes: the streams below are still fed and move on.
        Raylib.SetMasterVolume(listener.Paused ? 0 : 1);
        // Runs backwards so that RemoveAt does not shift streams still to be visited. Ended
        // streams go first, so that a restarted source no longer counts as streaming in the next
        // loop.
        for (var i = streams.Count - 1; i >= 0; i--)
        {
            if (!streams[i].Feed())
            {
                streams[i].Dispose();
                streams.RemoveAt(i);
            }
        }

        for (var i = 0; i < listener.Playing.Count; i++)
        {
            var source = listener.Playing[i];
            // A source out of earshot gets no stream until its volume rises above 0, and the clip
            // then starts from its beginning. A stream that already exists carries on at volume 0.
            if (source is { Clip: not null, HeardVolume: > 0 } && !IsStreaming(source))
            {
                streams.Add(new Stream(source));
            }
        }
    }

    public void Dispose()
    {
        if (!ready)
        {
            return;
        }

        listener.Heard -= PlayOnce;
        streams.ForEach(stream => stream.Dispose());
        foreach (var sounds in voices.Values)
        {
            // The aliases share the sample data of the first sound, so they are unloaded before
            // it. The device closes after everything that lives in it.
            Array.ForEach(sounds[1..], Raylib.UnloadSoundAlias);
            Raylib.UnloadSound(sounds[0]);
        }

        Raylib.CloseAudioDevice();
    }

    private static RaySound[] LoadVoices(SoundClip clip)
    {
        var wave = Raylib.LoadWaveFromMemory(".wav", clip.Wav);
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return Raylib.IsSoundValid(sound)
            ? [sound, .. Enumerable.Range(1, VoicesPerClip - 1).Select(_ => Raylib.LoadSoundAlias(sound))]
            : [sound];
    }

    private bool IsStreaming(SoundSource source)
    {
        foreach (var stream in streams)
        {
            if (stream.Source == source)
            {
                return true;
            }
        }

        return false;
    }

    private void PlayOnce(SoundClip clip, float volume)
    {
        if (!voices.TryGetValue(clip, out var sounds))
        {
            voices[clip] = sounds = LoadVoices(clip);
        }

        // Takes the first idle voice. When all are busy, the new playing is dropped and none is
        // cut short.
        foreach (var sound in sounds)
        {
            if (!Raylib.IsSoundPlaying(sound))
            {
                Raylib.SetSoundVolume(sound, volume);
                Raylib.PlaySound(sound);
                return;
            }
        }
    }

    /// <summary>One playing of a source's clip.</summary>
    private sealed class Stream : IDisposable
    {
        private readonly int start;
        private readonly Music music;

        // Raylib reads the file's bytes for as long as the stream lives.
        private System.Buffers.MemoryHandle wav;

        public Stream(SoundSource source)
        {
            Source = source;
            // Remembers which playing this is. If Starts was 3 here and Play runs again, it
            // becomes 4, Feed returns false, and Update replaces the stream with one from the
            // beginning.
            start = source.Starts;
            // Pinning keeps the garbage collector from moving the array while native code holds
            // its address.
            wav = source.Clip!.Wav.AsMemory().Pin();
            fixed (byte* extension = ".wav\0"u8)
            {
                music = Raylib.LoadMusicStreamFromMemory((sbyte*)extension, (byte*)wav.Pointer, source.Clip.Wav.Length);
            }

            music.Looping = source.Loop;
            Raylib.PlayMusicStream(music);
            // Sets the volume and fills the first buffers now instead of at the next Update.
            Feed();
        }

        public SoundSource Source { get; }

        /// <summary>False once the source has stopped or started anew.</summary>
        public bool Feed()
        {
            Raylib.SetMusicVolume(music, Source.HeardVolume);
            Raylib.UpdateMusicStream(music);
            return Source.IsPlaying && Source.Starts == start;
        }

        public void Dispose()
        {
            // The stream goes before the pin is released, as it may read the bytes until then.
            Raylib.UnloadMusicStream(music);
            wav.Dispose();
        }
    }
}
