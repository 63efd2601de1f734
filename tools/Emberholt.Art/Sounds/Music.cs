/*
 * Builds two looping background tunes from note strings. Arrange checks that tune and chords are
 * the same length, then opens a looping track and calls back once per bar to lay down bass, harp,
 * strings and percussion. Village and Wilds each supply that accompaniment, then add the melody
 * over the full track, and last apply reverb and mastering so that both cover the whole mix.
 */
using static Emberholt.Art.Sounds.Instrument;

namespace Emberholt.Art.Sounds;

/// <summary>The two loops. A step is an eighth note; a chord lasts a bar and is written bass, then three notes.</summary>
public static class Music
{
    private const double Peak = 0.45;

    private const string VillageTune = """
        B4:2 D5:2 G5:2 | F#5:3 E5 D5:2 | E5:2 G5 F#5 E5:2 | D5:4 B4:2 |
        C5:2 E5 D5 C5:2 | B4:2 D5:2 G4:2 | A4:2 B4 C5 E5:2 | D5:5 - |
        B4:2 D5:2 G5:2 | A5:3 G5 F#5:2 | G5:2 E5 F#5 G5:2 | D5:4 B4:2 |
        C5 D5 E5:2 A5:2 | G5:2 D5:2 B4:2 | C5:2 A4:2 F#4:2 | G4:5 - |
        E5:3 F#5 G5:2 | F#5:2 D5:2 B4:2 | E5:3 D5 C5:2 | B4:4 D5:2 |
        E5:2 A5:2 G5:2 | G5:3 F#5 E5:2 | F#5:2 E5:2 D5:2 | A4:4 -:2
        """;

    /// <summary>
    /// One chord per bar: 24 chords at 6 steps make the tune's 144 steps, or 38.88 s at 0.27 s a
    /// step. The double spaces only group the phrases.
    /// </summary>
    private const string VillageChords = "G D C G Am G Am D  G D Em G Am G D G  Em Bm C G Am C D D";

    private const string WildsTune = """
        D4:2 A4:3 G4 F4 G4 | A4:4 C5:2 A4:2 | G4:3 E4 C4:2 E4:2 | D4:6 -:2 |
        D4:2 A4:3 G4 A4 C5 | D5:4 F5:2 D5:2 | E5:3 D5 C5:2 G4:2 | A4:6 -:2 |
        F5:3 E5 D5:2 Bb4:2 | C5:4 A4:2 C5:2 | E5:3 D5 C5:2 E5:2 | D5:6 A4:2 |
        Bb4:3 C5 D5:2 F5:2 | D5:3 C5 Bb4:2 G4:2 | A4:4 G4:2 E4:2 | D4:6 -:2
        """;

    private const string WildsChords = "Dm F C Dm  Dm Bb C Am  Bb F C Dm  Bb Gm Am Dm";

    /// <summary>
    /// Each value must hold four notes, since the accompaniments index 0 to 3, and each chord in
    /// the two lists needs a key here, or the lookup throws.
    /// </summary>
    private static readonly Dictionary<string, string> Voicings = new()
    {
        ["G"] = "G2 G3 B3 D4",
        ["Gm"] = "G2 G3 Bb3 D4",
        ["Am"] = "A2 A3 C4 E4",
        ["Bb"] = "Bb2 F3 Bb3 D4",
        ["Bm"] = "B2 F#3 B3 D4",
        ["C"] = "C3 G3 C4 E4",
        ["D"] = "D3 F#3 A3 D4",
        ["Dm"] = "D2 F3 A3 D4",
        ["Em"] = "E2 G3 B3 E4",
        ["F"] = "F2 F3 A3 C4",
    };

    public static IEnumerable<(string Name, Track Track)> All() =>
        [("music/village", Village()), ("music/wilds", Wilds())];

    private static Track Village()
    {
        const double Step = 0.27;
        // Each part stays within the bar's six steps: the bass holds for four, and the harp rests
        // for one and plays five.
        var track = Arrange(VillageTune, VillageChords, Step, stepsPerBar: 6, (track, start, chord) => track
            .Play(Bass, 0.5, Step, $"{chord[0]}:4", start)
            .Play(Harp, 0.28, Step, $"- {chord[1]} {chord[2]} {chord[3]} {chord[2]} {chord[3]}", start)
            .Play(Strings, 0.06, Step, $"{chord[2]}:6", start)
            .Add(start + 2 * Step, 0.04, Synth.Noise(0.07, 4200, 3800, attack: 0.015))
            .Add(start + 4 * Step, 0.03, Synth.Noise(0.07, 4000, 3600, attack: 0.015)));
        // The bell doubles the flute at about a quarter of its gain.
        return track.Play(Flute, 0.42, Step, VillageTune).Play(Bell, 0.1, Step, VillageTune).Reverb(0.28).Master(Peak);
    }

    private static Track Wilds()
    {
        const double Step = 0.31;
        // The bass divides the eight steps as 3 + 3 + 2, while the harp plays one chord note on
        // each.
        var track = Arrange(WildsTune, WildsChords, Step, stepsPerBar: 8, (track, start, chord) => track
            .Play(Bass, 0.45, Step, $"{chord[0]}:3 {chord[0]}:3 {chord[0]}:2", start)
            .Play(Harp, 0.22, Step, string.Join(' ', new[] { 1, 2, 3, 2, 1, 3, 2, 3 }.Select(i => chord[i])), start)
            .Play(Strings, 0.07, Step, $"{chord[1]}:8", start)
            .Play(Strings, 0.07, Step, $"{chord[2]}:8", start)
            .Add(start, 0.3, Synth.Glide(0.22, 110, 55))
            .Add(start + 4 * Step, 0.09, Synth.Noise(0.12, 1400, 700))
            .Add(start + 7 * Step, 0.14, Synth.Glide(0.15, 150, 85)));
        return track.Play(Reed, 0.4, Step, WildsTune).Reverb(0.36).Master(Peak);
    }

    /// <summary>A loop as long as the tune, with the accompaniment played for each bar's start and chord.</summary>
    private static Track Arrange(
        string tune, string chords, double step, int stepsPerBar, Action<Track, double, string[]> accompany)
    {
        string[] bars = chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Only the totals are compared, so a long bar and a short one that cancel out still pass,
        // with the chords between them out of line with the tune.
        if (Note.Parse(tune).Sum(note => note.Steps) != bars.Length * stepsPerBar)
        {
            throw new FormatException("A tune and its chords differ in length.");
        }

        var track = new Track(bars.Length * stepsPerBar * step, loops: true);
        for (int bar = 0; bar < bars.Length; bar++)
        {
            // Bar 2 of the wilds, counted from 0, starts at 2 * 8 * 0.31 = 4.96 s.
            accompany(track, bar * stepsPerBar * step, Voicings[bars[bar]].Split(' '));
        }

        return track;
    }
}
