namespace Emberholt.Art.Creatures;

/// <summary>A creature's source file: its key drawings and the settings that say how to animate them.</summary>
public sealed class Creature
{
    private readonly GridFile grids;
    private readonly bool drawnAsHalves = true;

    public Creature(string source)
    {
        grids = GridFile.Load(source);
        foreach (string[] setting in grids.Settings)
        {
            switch (setting)
            {
                case ["creature", var sheet]:
                    Sheets.Add((sheet, ">"));
                    break;
                case ["variant", var sheet, var keyMap]:
                    Sheets.Add((sheet, keyMap));
                    break;
                case ["gait", var gait, .. var legRows]:
                    Gait = Enum.Parse<Gait>(gait, ignoreCase: true);
                    LegRows = legRows.Select(int.Parse).FirstOrDefault();
                    break;
                case ["halves", "no"]:
                    drawnAsHalves = false;
                    break;
                case ["attacks", "no"]:
                    Attacks = false;
                    break;
                default:
                    throw new FormatException($"{source}: '@{string.Join(' ', setting)}' is not a setting.");
            }
        }
    }

    /// <summary>The sheets painted from these drawings, each with its recolouring.</summary>
    public List<(string Name, string KeyMap)> Sheets { get; } = [];

    public Gait Gait { get; }

    /// <summary>How many of a drawing's bottom rows are legs.</summary>
    public int LegRows { get; }

    public bool Attacks { get; } = true;

    /// <summary>A grid as it was drawn, or an empty picture.</summary>
    public Picture Drawing(string name) => grids.Has(name) ? grids[name] : new Picture(0, 0);

    /// <summary>A view's body, or one of its parts, with the right half filled in where only the left is drawn.</summary>
    public Picture Part(string view, string suffix = "")
    {
        var part = Drawing(view + suffix);
        return drawnAsHalves && view != "side" && part.Height > 0
            ? part.Crop(0, 0, grids[view].Width, part.Height).Symmetric().LitFromLeft()
            : part;
    }
}
