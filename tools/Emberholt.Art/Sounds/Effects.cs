/*
 * Composes the game's short sounds from glides, noise and instrument notes. Each method opens a
 * Track of a fixed length in seconds, layers sounds on it by start time and gain, often adds
 * reverb, and hands it to All, which masters it and pairs it with a name. Mastering comes last, so
 * gains within an effect only balance its layers against each other. Notes are written as pitch
 * and length in steps, with one step when no length is given and a dash for a rest.
 */
using static Emberholt.Art.Sounds.Instrument;
using static Emberholt.Art.Sounds.Synth;

namespace Emberholt.Art.Sounds;

/// <summary>The sound effects, each mastered to a peak that sets its place in the mix.</summary>
public static class Effects
{
    public static IEnumerable<(string Name, Track Track)> All() =>
    [
        ("hit", Hit().Master(0.6)),
        ("slash", Slash().Master(0.45)),
        ("arrow", Arrow().Master(0.45)),
        ("cast", Cast().Master(0.35)),
        ("fire", Fire().Master(0.55)),
        ("heal", Heal().Master(0.4)),
        ("buff", Buff().Master(0.4)),
        ("death", Death().Master(0.5)),
        ("coins", Coins().Master(0.35)),
        ("loot", Loot().Master(0.35)),
        ("chest", Chest().Master(0.5)),
        ("footstep", Footstep().Master(0.2)),
        ("levelup", LevelUp().Master(0.6)),
        ("trumpet", Trumpet().Master(0.55)),
        ("santa", Santa().Master(0.55)),
    ];

    private static Track Hit() => new Track(0.2)
        .Add(0, 1, Glide(0.16, 220, 60))
        .Add(0, 0.9, Noise(0.09, 1800, 500));

    private static Track Slash() => new Track(0.24)
        .Add(0, 1, Noise(0.22, 3200, 600, attack: 0.06, width: 0.4));

    private static Track Arrow() => new Track(0.3)
        .Add(0, 0.7, Glide(0.12, 330, 190))
        .Add(0, 0.3, Glide(0.08, 680, 400))
        .Add(0.02, 0.6, Noise(0.26, 3600, 1500, attack: 0.04, width: 0.2));

    /// <summary>
    /// Both glides triple in pitch, and the second starts at about 1.51 times the first, so the
    /// interval between them holds as they rise.
    /// </summary>
    private static Track Cast() => new Track(0.8)
        .Add(0, 0.5, Glide(0.45, 300, 900, attack: 0.25))
        .Add(0, 0.3, Glide(0.45, 453, 1360, attack: 0.25))
        .Add(0, 0.3, Noise(0.5, 700, 3500, attack: 0.3, width: 0.2))
        .Reverb(0.4);

    private static Track Fire()
    {
        var track = new Track(0.75)
            .Add(0, 1, Noise(0.7, 900, 180, attack: 0.07))
            .Add(0, 0.4, Glide(0.4, 130, 55, attack: 0.04));
        // Uneven gaps keep the crackles from sounding like a beat. Each is softer and starts
        // higher than the last: gain 0.69 and pitch 2220 at 0.11 s, then 0.24 and 3120 at 0.56 s.
        // A start beyond 0.8 would make the gain negative.
        foreach (double start in new[] { 0.11, 0.19, 0.24, 0.35, 0.43, 0.56 })
        {
            track.Add(start, 0.8 - start, Noise(0.018, 2000 + 2000 * start, 1800));
        }

        return track;
    }

    private static Track Heal() => new Track(1.3)
        .Play(Bell, 1, 0.09, "G5 B5 D6 G6:4")
        .Play(Strings, 0.3, 0.45, "G4")
        .Reverb(0.4);

    private static Track Buff() => new Track(1)
        .Play(Harp, 1, 0.06, "D4 A4 D5 E5 A5:3")
        .Add(0, 0.3, Noise(0.45, 500, 3000, attack: 0.25, width: 0.2))
        .Reverb(0.3);

    private static Track Death() => new Track(1.2)
        .Play(Harp, 0.7, 0.12, "A4 F4 D4 A3:3")
        .Add(0, 0.6, Glide(0.4, 180, 45))
        .Add(0, 0.4, Noise(0.4, 700, 150))
        .Reverb(0.25);

    private static Track Coins() => new Track(0.5)
        .Play(Coin, 1, 0.025, "A6:2 D7:3 B6:2 F#7:4")
        .Reverb(0.12);

    private static Track Loot() => new Track(0.7)
        .Add(0, 0.5, Noise(0.08, 900, 1800, attack: 0.02))
        .Play(Bell, 1, 0.07, "D5 A5:2", start: 0.03);

    private static Track Chest()
    {
        var track = new Track(1.2).Add(0, 0.8, Noise(0.04, 1500, 900));
        // The gap between slips shrinks from 0.0235 s to 0.0095 s, and the last starts at 0.3075
        // s, just before the thud at 0.34. Past about 24 slips the squared term would win and the
        // starts would run backwards.
        for (int i = 0; i < 16; i++)
        {
            // The hinge sticks and slips, ever faster.
            track.Add(0.06 + 0.024 * i - 0.0005 * i * i, 0.4, Glide(0.02, 380 + 14 * i, 340 + 14 * i, attack: 0.001));
        }

        return track.Add(0.34, 1, Glide(0.13, 150, 70)).Play(Bell, 0.45, 0.07, "D6 G6 B6:3", start: 0.42).Reverb(0.2);
    }

    private static Track Footstep() => new Track(0.25)
        .Add(0, 1, Noise(0.09, 650, 280, attack: 0.008))
        .Add(0, 0.5, Glide(0.06, 120, 70));

    /// <summary>
    /// The harp run fills six steps while the bell and brass rest. The bass rests for twelve, so it
    /// enters with the last brass chord. The longest parts end at step 20, or 1.4 s, which leaves
    /// 0.6 s for the tail.
    /// </summary>
    private static Track LevelUp() => new Track(2)
        .Play(Harp, 0.8, 0.07, "G3 D4 G4 B4 D5 G5")
        .Play(Bell, 0.7, 0.07, "-:6 A5:2 B5:2 D6:2 G6:6")
        .Play(Brass, 0.25, 0.07, "-:6 C5:4 D5:2 D5:8")
        .Play(Brass, 0.25, 0.07, "-:6 E4:4 F#4:2 B4:8")
        .Play(Bass, 0.5, 0.07, "-:12 G2:8")
        .Reverb(0.35);

    /// <summary>
    /// Both parts add up to 30 steps and share their rests after step 7, so the two brass lines
    /// move together; a length changed in one needs the same change in the other.
    /// </summary>
    private static Track Trumpet() => new Track(2.4)
        .Play(Brass, 1, 0.06, "D4:2 - G4 - G4 - B4:3 - A4:2 - B4:2 - D5:13")
        .Play(Brass, 0.55, 0.06, "-:7 G4:3 - F#4:2 - G4:2 - B4:13")
        .Reverb(0.3);

    private static Track Santa()
    {
        var track = new Track(2.4);
        for (int shake = 0; shake < 12; shake++)
        {
            track.Play(Coin, shake % 2 == 0 ? 0.25 : 0.15, 0.013, "E7 G7 F7 A7", start: 0.16 * shake);
        }

        return track
            .Add(0.35, 0.8, Vowel(0.24, 165, 135))
            .Add(0.68, 0.8, Vowel(0.24, 150, 122))
            .Add(1.01, 0.8, Vowel(0.5, 138, 92))
            .Reverb(0.25);
    }
}
