namespace Emberholt.Art.Core;

/// <summary>The game's colours, each known by a one-character key. '.' is transparent.</summary>
public static class Palette
{
    public const char Clear = '.';

    private static readonly Dictionary<char, Rgba> Colours = Load();

    /// <summary>The translucent ink of ground shadows, written '~' in a grid.</summary>
    public static Rgba Shadow => Of('~');

    public static Rgba Of(char key) =>
        Colours.TryGetValue(key, out var colour) ? colour : throw new FormatException($"'{key}' is not in the palette.");

    /// <summary>The key of a colour, or '.' when it has none.</summary>
    public static char KeyOf(Rgba colour) =>
        Colours.Where(entry => entry.Value == colour).Select(entry => entry.Key).FirstOrDefault(Clear);

    private static Dictionary<char, Rgba> Load()
    {
        var colours = new Dictionary<char, Rgba> { [Clear] = default };
        foreach (string line in File.ReadLines(Folders.Source("palette.txt")))
        {
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            byte[] bytes = Convert.FromHexString(line.Split(' ')[1]);
            colours.Add(line[0], new Rgba(bytes[0], bytes[1], bytes[2], bytes.Length > 3 ? bytes[3] : byte.MaxValue));
        }

        return colours;
    }
}
