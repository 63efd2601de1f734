using Emberholt.Engine.Content;

namespace Emberholt.Engine.Graphics;

[Flags]
public enum FontFace
{
    Regular = 0,
    Bold = 1,
    Italic = 2,
    BoldItalic = Bold | Italic,
}

/// <summary>
/// One character's rectangle in the font's picture, its offset from the pen, and how far the pen moves on.
/// </summary>
public readonly record struct Glyph(Area Source, Vector2 Offset, int Advance);

/// <summary>A pixel font under <c>fonts/</c>. All its measures are in its own pixels.</summary>
public sealed class Font : INamedContent<Font>
{
    private readonly Dictionary<char, Glyph>?[] faces = new Dictionary<char, Glyph>?[4];

    private Font(Picture picture, FontFile file, string path)
    {
        Picture = picture;
        Outline = picture.Thicken();
        LineHeight = file.LineHeight;
        Baseline = file.Baseline;
        foreach (var (faceName, entries) in file.Faces)
        {
            var face = Enum.TryParse<FontFace>(faceName, ignoreCase: true, out var parsed)
                ? parsed
                : throw new ContentException($"{path}: {faceName}", "there is no such face");
            var glyphs = faces[(int)face] = [];
            foreach (var (code, entry) in entries)
            {
                glyphs[ushort.TryParse(code, out var unit) ? (char)unit : throw Malformed(code)] =
                    entry is [var x, var y, var width, var height, var left, var top, var advance]
                        ? new Glyph(new Area(x, y, width, height), new Vector2(left, top), advance)
                        : throw Malformed(code);
            }

            ContentException Malformed(string code) => new($"{path}: {faceName}.{code}", "expected a code and 7 numbers");
        }
    }

    public Picture Picture { get; }
    public int LineHeight { get; }

    /// <summary>From the top of a line.</summary>
    public int Baseline { get; }

    internal Picture Outline { get; }

    public static Font Load(ContentLibrary library, string name)
    {
        var path = $"fonts/{name}.json";
        return new Font(library.Load<Picture>($"fonts/{name}.png"), library.ReadJson<FontFile>(path), path);
    }

    /// <summary>A character that the font lacks shows as a question mark.</summary>
    public Glyph GlyphOf(char character, FontFace face = FontFace.Regular) =>
        Find(character, face) ?? Find(character, FontFace.Regular) ?? Find('?', FontFace.Regular) ?? default;

    private Glyph? Find(char character, FontFace face) =>
        faces[(int)face] is { } glyphs && glyphs.TryGetValue(character, out var glyph) ? glyph : null;

    private sealed class FontFile
    {
        public int LineHeight { get; set; }
        public int Baseline { get; set; }
        public Dictionary<string, Dictionary<string, int[]>> Faces { get; set; } = [];
    }
}
