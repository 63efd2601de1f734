namespace Emberholt.Art.Sounds;

/// <summary>A pitch, 0 for a rest, and a length in steps.</summary>
public readonly record struct Note(double Hertz, int Steps)
{
    private const string Semitones = "C.D.EF.G.A.B";

    /// <summary>Reads "G4:2 -:1 F#5". A length defaults to 1; bar lines are for the reader.</summary>
    public static IEnumerable<Note> Parse(string notes) =>
        from word in notes.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries)
        let parts = word.Split(':')
        select new Note(parts[0] == "-" ? 0 : Pitch(parts[0]), parts.Length > 1 ? int.Parse(parts[1]) : 1);

    private static double Pitch(string name)
    {
        int accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        int fromC0 = 12 * (name[^1] - '0') + Semitones.IndexOf(name[0]) + accidental;
        return 440 * Math.Pow(2, (fromC0 - 57) / 12.0);
    }
}
