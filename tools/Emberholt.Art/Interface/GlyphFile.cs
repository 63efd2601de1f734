/*
 * Turns a text file of drawn characters into a sorted table of glyphs. Each block is a header
 * starting with ">" and listing characters, then rows with one space-separated cell per character,
 * up to a blank line or the file's end.
 */
namespace Emberholt.Art.Interface;

/// <summary>Reads the glyph strips under Sources/fonts/.</summary>
public static class GlyphFile
{
    public static SortedDictionary<char, Glyph> Load(string name)
    {
        var glyphs = new SortedDictionary<char, Glyph>();
        string[] lines = File.ReadAllLines(Folders.Source($"fonts/{name}.txt"));
        foreach (var (index, header) in lines.Index().Where(line => line.Item.StartsWith('>')))
        {
            string[] characters = header[2..].Split(' ');
            var rows = lines.Skip(index + 1).TakeWhile(line => line.Length > 0).Select(line => line.Split(' ')).ToList();
            if (rows.Exists(row => row.Length != characters.Length))
            {
                throw new FormatException($"fonts/{name}.txt, line {index + 1}: a row needs a cell for each character.");
            }

            foreach (var (column, character) in characters.Index())
            {
                var picture = Picture.FromRows([.. rows.Select(row => row[column].Replace('x', 'w'))]);
                // Add throws if a character is drawn twice, so a repeated drawing can't silently
                // replace the first.
                glyphs.Add(character[0], Glyph.Of(picture));
            }
        }

        return glyphs;
    }
}
