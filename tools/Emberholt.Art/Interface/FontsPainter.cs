/*
 * Builds the two typefaces from glyph strips and saves them with a contact sheet of specimens.
 * Text loads the drawn glyphs, derives a bold face, adds accents and then derives the italics;
 * Small has one face. Both build new glyph tables on each call, so other painters can use them
 * without running Paint.
 */
namespace Emberholt.Art.Interface;

/// <summary>Paints the fonts, deriving accented letters and the bold and italic faces from the drawn glyphs.</summary>
public sealed class FontsPainter : IPainter
{
    private const string Symbols = "#%@*©®¼½¾•←→↑↓★♥✓";
    private const string Pangram = "The quick brown fox jumps over the lazy dog. Welcome to Emberholt!";
    private const int AccentRows = 3;
    private const int SpareRow = 4;

    private static readonly (char Mark, string Plain, string Accented)[] Accents =
    [
        ('`', "AEIOUaeıou", "ÀÈÌÒÙàèìòù"),
        ('´', "AEIOUYaeıouy", "ÁÉÍÓÚÝáéíóúý"),
        ('^', "AEIOUaeıou", "ÂÊÎÔÛâêîôû"),
        ('˜', "ANOano", "ÃÑÕãñõ"),
        ('¨', "AEIOUaeıouy", "ÄËÏÖÜäëïöüÿ"),
        ('˚', "Aa", "Åå"),
        ('¸', "Cc", "Çç"),
    ];

    public static Typeface Text()
    {
        var regular = GlyphFile.Load("text");
        // Blanks and the soft hyphen are set before bold is derived, so that face gets them too.
        regular[' '] = regular['\u00a0'] = Glyph.Space(3);
        regular['\u00ad'] = regular['-'];
        var bold = Derive(regular, glyph => glyph.Bold());
        // Drawn bold glyphs replace derived ones before accents are added, so accented letters are
        // built on the better base. Italics come last and lean letter and accent together.
        foreach (var (character, glyph) in GlyphFile.Load("text_bold"))
        {
            bold[character] = glyph;
        }

        AddAccents(regular);
        AddAccents(bold);
        return new Typeface("text", LineHeight: 11, CapTop: 2, Baseline: 9, new()
        {
            ["regular"] = regular,
            ["bold"] = bold,
            ["italic"] = Derive(regular, glyph => glyph.Italic()),
            ["boldItalic"] = Derive(bold, glyph => glyph.Italic()),
        });
    }

    public static Typeface Small()
    {
        var glyphs = GlyphFile.Load("small");
        glyphs[' '] = Glyph.Space(2);
        for (char letter = 'a'; letter <= 'z'; letter++)
        {
            // Small letters share the capitals' glyphs; a capital missing from the strip throws
            // here.
            glyphs[letter] = glyphs[char.ToUpperInvariant(letter)];
        }

        return new Typeface("small", LineHeight: 7, CapTop: 1, Baseline: 6, new() { ["regular"] = glyphs });
    }

    public void Paint()
    {
        Typeface[] fonts = [Text(), Small()];
        foreach (var font in fonts)
        {
            font.Save();
        }

        var specimens =
            from font in fonts
            from face in font.Faces
            from line in face.Value.Keys.Chunk(60).Select(chunk => new string(chunk)).Prepend(Pangram)
            select font.Write(line, '5', face.Key);
        ContactSheet.Save("fonts", specimens, ground: '0');
    }

    /// <summary>
    /// Symbols keep their regular drawing in derived faces.
    /// </summary>
    private static SortedDictionary<char, Glyph> Derive(SortedDictionary<char, Glyph> face, Func<Glyph, Glyph> change) =>
        new(face.ToDictionary(
            entry => entry.Key,
            entry => Symbols.Contains(entry.Key) ? entry.Value : change(entry.Value)));

    private static void AddAccents(SortedDictionary<char, Glyph> face)
    {
        foreach (var (mark, plain, accented) in Accents)
        {
            // Letters pair up by position, so both strings must match in order and length; Zip
            // drops any surplus silently. The dotless ı leaves room for the mark.
            foreach (var (letter, result) in plain.Zip(accented))
            {
                face[result] = WithMark(face[letter], face[mark].Picture);
            }
        }
    }

    private static Glyph WithMark(Glyph letter, Picture mark)
    {
        var body = letter.Picture;
        int left = (body.Width - mark.Width + 1) / 2;
        // A mark whose ink starts below row 3 hangs under the letter, as the cedilla does, so the
        // picture is resized to the mark's height.
        if (mark.Bounds().Top > AccentRows)
        {
            return letter with { Picture = body.Crop(0, 0, body.Width, mark.Height).Blit(mark, left) };
        }

        // A capital gives up one row, so that its accent stays inside the line.
        if (body.Bounds().Top == 0)
        {
            // Rows 1 to 4 take rows 0 to 3, which drops the old row 4 and leaves row 0 blank.
            body = Picture.Generate(body.Width, body.Height, (x, y) => letter.Picture[x, y <= SpareRow ? y - 1 : y]);
        }

        var picture = body.Crop(0, -AccentRows, body.Width, body.Height + AccentRows);
        // The mark starts three rows above the letter's first ink. For a lowered capital that is
        // row -2, the line's top row given a CapTop of 2. The advance is kept, so accents don't
        // alter spacing.
        return new Glyph(picture.Blit(mark, left, body.Bounds().Top), -AccentRows, letter.Advance);
    }
}
