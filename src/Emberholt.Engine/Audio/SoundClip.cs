/*
 * Keeps a WAV file's bytes whole for the player and works out from its header how long it lasts.
 */
using System.Buffers.Binary;
using Emberholt.Engine.Content;

namespace Emberholt.Engine.Audio;

/// <summary>A WAV file under <c>sounds/</c>.</summary>
public sealed class SoundClip : INamedContent<SoundClip>
{
    private const int HeaderBytes = 44;
    private const int BytesPerSecondOffset = 28;

    private SoundClip(string name, byte[] wav)
    {
        Name = name;
        Wav = wav;
        // Bytes after the header over bytes per second: a file of 88244 bytes at 44100 per second
        // lasts 88200 / 44100 = 2 seconds.
        Duration = (wav.Length - HeaderBytes)
            / (float)BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(BytesPerSecondOffset));
    }

    public string Name { get; }
    public byte[] Wav { get; }

    /// <summary>In seconds.</summary>
    public float Duration { get; }

    public static SoundClip Load(ContentLibrary library, string name)
    {
        var path = $"sounds/{name}.wav";
        var wav = library.Source.Read(path);
        // The length check also guarantees that the constructor can read the rate inside the
        // header.
        return wav.Length > HeaderBytes && wav.AsSpan().StartsWith("RIFF"u8)
            ? new SoundClip(name, wav)
            : throw new ContentException(path, "expected a WAV file");
    }

    public override string ToString() => Name;
}
