/*
 * Builds the icon sheets for items, HUD and skills from text grids. Paint loads three growing
 * lists of files and skips by count the frames that a shorter list already gave, so it relies on
 * Load returning frames in file order. Item and HUD icons pass through Outlined, skill icons
 * through Tile, and both use Centred to trim and place the drawing. The coins go into the HUD
 * sheet just as they are drawn.
 */
namespace Emberholt.Art.Interface;

/// <summary>Paints the item, HUD and skill icons. They share their drawings, and get their outline here.</summary>
public sealed class IconsPainter : IPainter
{
    private const int Size = 16;

    private static readonly string[] ItemFiles = ["icons/equipment.txt", "icons/goods.txt", "icons/materials.txt"];
    private static readonly string[] HudFiles = ["icons/symbols.txt", "icons/menu.txt", "icons/hud.txt"];

    /// <summary>The four shades of each colour of skill tile, dark to light.</summary>
    private static readonly Dictionary<string, string> TileRamps = new()
    {
        ["red"] = "mMrR",
        ["ember"] = "5oOy",
        ["green"] = "dDgG",
        ["teal"] = "dtTC",
        ["blue"] = "nNbB",
        ["violet"] = "vVpP",
        ["rose"] = "mqQi",
        ["slate"] = "kK12",
    };

    public void Paint()
    {
        var items = GridFile.Load(ItemFiles).Frames.ToList();
        var hud = GridFile.Load([.. ItemFiles, .. HudFiles]).Frames.ToList();
        var skills = GridFile.Load([.. ItemFiles, .. HudFiles, "icons/skills.txt"]).Frames.Skip(hud.Count);

        new Sheet("icons/items") { Ground = '6' }.Add(items.Select(Outlined)).Save();
        new Sheet("icons/hud") { Ground = '0' }
            .Add(hud.Skip(items.Count).Append(items.Single(item => item.Name == "crown")).Select(Outlined))
            .Add(GridFile.Load("icons/coins.txt").Frames)
            .Save();
        new Sheet("icons/skills") { Ground = '6' }.Add(skills.Select(Tile)).Save();
    }

    private static Frame Outlined(Frame frame) => frame with { Picture = Centred(frame).Outline() };

    private static Picture Centred(Frame frame)
    {
        var drawing = frame.Picture.Trim();
        // The limit is 14 pixels a side, because the outline adds one pixel all round in a 16
        // pixel icon.
        if (Math.Max(drawing.Width, drawing.Height) > Size - 2)
        {
            throw new FormatException($"The icon '{frame.Name}' leaves no room for its outline.");
        }

        return drawing.Centre(Size, Size);
    }

    private static Frame Tile(Frame frame)
    {
        // A name such as 'red:slash' splits into the ramp key and the icon name. No colon, a
        // second colon or an unknown colour throws.
        if (frame.Name.Split(':') is not [var colour, var name] || !TileRamps.TryGetValue(colour, out string? ramp))
        {
            throw new FormatException($"The skill '{frame.Name}' needs a tile colour before its name.");
        }

        // Edges first: the right and bottom ones take shade 0, even at the corners they share with
        // the light top and left ones, which take 3. Inside, even sums of x and y below 16 give
        // shade 2 but odd ones only up to 11, so 12, 13, 14, 15 alternate 2, 1, 2, 1.
        var tile = Picture.Generate(Size, Size, (x, y) => Palette.Of(ramp[TileShade(x, y)]));
        return new Frame(name, tile.Blit(Centred(frame).Outline(ramp[0])));
    }

    /// <summary>A bevelled square whose light falls off towards the bottom right.</summary>
    private static int TileShade(int x, int y) =>
        x == Size - 1 || y == Size - 1 ? 0
        : x == 0 || y == 0 ? 3
        : x + y + (x + y) % 2 * 3 < Size ? 2
        : 1;
}
