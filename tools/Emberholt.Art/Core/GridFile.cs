namespace Emberholt.Art.Core;

/// <summary>The named grids of one or more source files. docs/art/README.md describes the format.</summary>
public sealed class GridFile
{
    private readonly OrderedDictionary<string, Frame> frames = [];
    private readonly List<string[]> settings = [];

    /// <summary>The grids in the order written, without the parts (names that start with '_').</summary>
    public IEnumerable<Frame> Frames => frames.Values.Where(frame => !frame.Name.StartsWith('_'));

    /// <summary>The words of each '@' line.</summary>
    public IReadOnlyList<string[]> Settings => settings;

    /// <summary>A copy of the named grid, free to paint on.</summary>
    public Picture this[string name] => FrameNamed(name).Picture.Copy();

    /// <summary>Reads files given by their path under Sources/. A later file may use an earlier one's grids.</summary>
    public static GridFile Load(params string[] paths)
    {
        var grids = new GridFile();
        foreach (string path in paths)
        {
            grids.Read(path);
        }

        return grids;
    }

    public bool Has(string name) => frames.ContainsKey(name);

    public Frame FrameNamed(string name) =>
        frames.GetValueOrDefault(name) ?? throw new FormatException($"There is no grid '{name}'.");

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private void Read(string path)
    {
        string[] lines = [.. File.ReadLines(Folders.Source(path)).Select(line => line.Trim())];
        for (int i = 0; i < lines.Length; i++)
        {
            try
            {
                if (lines[i].StartsWith('@'))
                {
                    ReadSetting(Words(lines[i][1..]));
                }
                else if (lines[i].StartsWith("=="))
                {
                    ReadGrid(Words(lines[i][2..]), lines.Skip(i + 1));
                }
            }
            catch (FormatException error)
            {
                throw new FormatException($"{path}, line {i + 1}: {error.Message}");
            }
        }
    }

    private void ReadSetting(string[] words)
    {
        if (words is ["include", var path])
        {
            Read(path);
        }
        else
        {
            settings.Add(words);
        }
    }

    private void ReadGrid(string[] header, IEnumerable<string> following)
    {
        string[] rows =
        [
            .. following
                .TakeWhile(line => !line.StartsWith("==") && !line.StartsWith('@'))
                .Where(line => line.Length > 0 && line[0] != '#'),
        ];
        var frame = new Frame(header[0], rows.Length > 0 ? Picture.FromRows(rows) : new Picture(0, 0));
        if (!frames.TryAdd(frame.Name, new Directives(this, header[1..]).Apply(frame)))
        {
            throw new FormatException($"The grid '{frame.Name}' is drawn twice.");
        }
    }
}
