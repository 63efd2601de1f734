/*
 * Turns a text file of grids straight into a sprite sheet, plus a recoloured copy for each variant
 * it lists. FindAll searches the sources for marker lines and makes a painter from each; Paint
 * loads that file, lets its settings adjust the sheet or the frames, and saves. The base sheet is
 * filled before the variants are made, because a variant copies its frames, pivot, rates and
 * ground.
 */
namespace Emberholt.Art.Core;

/// <summary>Paints a source file that has an "@sheet" line, and so needs no code of its own.</summary>
public sealed class PlainSheetPainter(string sheetName, string source) : IPainter
{
    private const string Marker = "@sheet ";

    public string Name => sheetName;

    /// <summary>
    /// A file with two marker lines yields two painters, which save the same frames under different
    /// names.
    /// </summary>
    public static IEnumerable<IPainter> FindAll() =>
        from file in Directory.EnumerateFiles(Folders.Source(""), "*.txt", SearchOption.AllDirectories)
        from line in File.ReadLines(file)
        where line.StartsWith(Marker)
        select new PlainSheetPainter(line[Marker.Length..].Trim(), Path.GetRelativePath(Folders.Source(""), file));

    public void Paint()
    {
        var grids = GridFile.Load(source);
        var sheet = new Sheet(sheetName);
        var frames = grids.Frames;
        var variants = new List<(string Name, string KeyMap)>();
        foreach (string[] setting in grids.Settings)
        {
            switch (setting)
            {
                case ["sheet", _]:
                    break;
                case ["variant", var name, var keyMap]:
                    variants.Add((name, keyMap));
                    break;
                case ["pivot", var x, var y]:
                    sheet.Pivot = [int.Parse(x), int.Parse(y)];
                    break;
                case ["rate", var clip, var rate]:
                    sheet.Rates[clip] = int.Parse(rate);
                    break;
                case ["ground", var key]:
                    sheet.Ground = key[0];
                    break;
                case ["each", .. var words]:
                    frames = frames.Select(frame => new Directives(grids, words).Apply(frame));
                    break;
                default:
                    throw new FormatException($"{source}: '@{string.Join(' ', setting)}' is not a setting.");
            }
        }

        sheet.Add(frames).Save();
        variants.ForEach(variant => sheet.Recoloured(variant.Name, variant.KeyMap).Save());
    }
}
