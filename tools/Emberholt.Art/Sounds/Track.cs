namespace Emberholt.Art.Sounds;

/// <summary>Mono samples being mixed. On a looping track, whatever rings past the end is heard at the start.</summary>
public sealed class Track(double seconds, bool loops = false)
{
    public const int Rate = 32000;

    private const double FadeSeconds = 0.02;

    private readonly double[] samples = new double[(int)Math.Round(seconds * Rate)];

    public double Seconds => seconds;

    public double Peak => samples.Max(Math.Abs);

    public double Rms => Math.Sqrt(samples.Average(sample => sample * sample));

    public Track Add(double start, double gain, double[] sound)
    {
        int first = (int)Math.Round(start * Rate);
        for (int i = 0; i < sound.Length && (loops || first + i < samples.Length); i++)
        {
            samples[(first + i) % samples.Length] += gain * sound[i];
        }

        return this;
    }

    /// <summary>Plays notes such as "G4:2 -:1 F#5", whose lengths count steps of the given seconds.</summary>
    public Track Play(Instrument instrument, double gain, double step, string notes, double start = 0)
    {
        foreach (var note in Note.Parse(notes))
        {
            if (note.Hertz > 0)
            {
                Add(start, gain, instrument.Sound(note.Hertz, note.Steps * step));
            }

            start += note.Steps * step;
        }

        return this;
    }

    /// <summary>Adds a room: a few dull, dying echoes of unrelated lengths.</summary>
    public Track Reverb(double amount)
    {
        double[] dry = [.. samples];
        foreach (int delay in new[] { 1187, 1433, 1777, 2129, 2593, 3011 })
        {
            var echo = new double[dry.Length + 3 * Rate];
            double dulled = 0;
            for (int i = delay; i < echo.Length; i++)
            {
                int from = i - delay;
                dulled += 0.45 * ((from < dry.Length ? dry[from] : 0) + 0.62 * echo[from] - dulled);
                echo[i] = dulled;
            }

            Add(0, amount / 3, echo);
        }

        return this;
    }

    /// <summary>Scales the track to a peak, 1 being full scale, and fades the end unless it loops.</summary>
    public Track Master(double peak)
    {
        double gain = peak / Peak;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain * (loops ? 1 : Math.Min(1, (samples.Length - 1 - i) / (FadeSeconds * Rate)));
        }

        return this;
    }

    public void SaveWav(string file)
    {
        const short Pcm = 1;
        const short Channels = 1;
        const short BytesPerSample = 2;
        int size = samples.Length * BytesPerSample;
        using var writer = new BinaryWriter(File.Create(file));
        writer.Write("RIFF"u8);
        writer.Write(36 + size);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(Rate);
        writer.Write(Rate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write((short)(8 * BytesPerSample));
        writer.Write("data"u8);
        writer.Write(size);
        foreach (double sample in samples)
        {
            writer.Write(checked((short)Math.Round(sample * short.MaxValue)));
        }
    }
}
