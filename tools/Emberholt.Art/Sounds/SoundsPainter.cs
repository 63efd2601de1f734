namespace Emberholt.Art.Sounds;

/// <summary>Synthesises every sound, and reports its length and its levels as shares of full scale.</summary>
public sealed class SoundsPainter : IPainter
{
    public void Paint()
    {
        foreach (var (name, track) in Effects.All().Concat(Music.All()))
        {
            track.SaveWav(Folders.Content($"sounds/{name}.wav"));
            Console.WriteLine($"  {name,-14} {track.Seconds,6:F2} s  peak {track.Peak:F2}  rms {track.Rms:F3}");
        }
    }
}
