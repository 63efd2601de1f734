/*
 * Draws each house as a stack of layers and wraps it in a Prop with a foot. House starts from the
 * wall that Front makes, then adds the hipped roof, chimney, dormers, gable and sign, later layers
 * covering earlier ones. Roof and dormers use the keys 1 to 4 until they are recoloured with the
 * house's four shades, while Gable picks from those shades directly. Blit draws into the picture
 * it is called on, which is why some results are dropped.
 */
namespace Emberholt.Art.World.Props;

/// <summary>Builds the village's houses from drawn parts.</summary>
public sealed class Houses(GridFile grids)
{
    private const int Eaves = 4;
    private const int RoofTop = 6;
    private const int WallTop = 44;
    private const int WallHeight = 30;
    private const int Depth = 54;

    private enum Wall
    {
        Timbered,
        Stone,
        Planks,
    }

    [Flags]
    private enum Attic
    {
        Plain = 0,
        Gable = 1,
        Dormers = 2,
    }

    public IEnumerable<Prop> All() =>
    [
        House("inn", 96, Wall.Timbered, Attic.Gable | Attic.Dormers, Roof("tiles", "mMrR"), "inn"),
        House("bank", 80, Wall.Stone, Attic.Dormers, Roof("shingles", "nNbB"), "bank"),
        House("smithy", 80, Wall.Stone, Attic.Plain, Roof("shingles", "K123"), "smithy"),
        House("apothecary", 80, Wall.Timbered, Attic.Gable, Roof("tiles", "dtTC"), "alchemy"),
        House("guild_hall", 112, Wall.Stone, Attic.Gable | Attic.Dormers, Roof("tiles", "mMrR"), "guild"),
        House("barber_shop", 72, Wall.Timbered, Attic.Dormers, Roof("tiles", "6oOy"), "barber"),
        House("mage_house", 72, Wall.Stone, Attic.Gable, Roof("tiles", "vVpP"), "magic"),
        House("infirmary", 72, Wall.Timbered, Attic.Plain, Roof("thatch", "7890"), "healer"),
        House("jewel_shop", 72, Wall.Timbered, Attic.Gable, Roof("shingles", "dtTC"), "jewels"),
        House("post_office", 72, Wall.Timbered, Attic.Dormers, Roof("tiles", "nNbB"), "post"),
        House("stable", 80, Wall.Planks, Attic.Gable, Roof("tiles", "6oOy"), "pets"),
        House("farmhouse", 80, Wall.Timbered, Attic.Dormers, Roof("thatch", "7890"), emblem: null),
        House("cabin", 64, Wall.Planks, Attic.Plain, Roof("shingles", "5678"), emblem: null),
    ];

    private static Picture Timbered(int width)
    {
        var wall = new Picture(width, WallHeight).Fill('0');
        // The inner posts leave room for the door: shade aside, they start 12 pixels left of the
        // middle and end 12 right of it. Front subtracts the same 12 for its window bays.
        foreach (int x in new[] { 0, width / 2 - 12, width / 2 + 9, width - 3 })
        {
            // Each narrower fill covers part of the one before, leaving columns 7, 7, 6, 9 from
            // left to right.
            wall.Fill(x, 0, 4, WallHeight, '9').Fill(x, 0, 3, WallHeight, '6').Fill(x, 0, 2, WallHeight, '7');
        }

        return wall.Fill(0, 22, width, 2, '7');
    }

    /// <summary>A hipped roof: its left slope catches the light and its right one lies in shade.</summary>
    private static Picture Hipped(Picture pattern, int width, int height) => Picture.Generate(width, height, (x, y) =>
    {
        int fromSide = Math.Min(x, width - 1 - x);
        // The hip runs inwards from the lower corners: on a roof 40 rows high it lies 16 pixels
        // from the side at the top and 0 at the bottom.
        int hip = (height - y) * 2 / 5;
        var colour = pattern.Wrapped(x + y / pattern.Height * pattern.Width / 2, y);
        // Cuts off the upper corners and drops some pixels of the last row, which frays the edge
        // of the eaves.
        if (fromSide < 10 - y || (y == height - 1 && colour == pattern[0, pattern.Height - 1]))
        {
            return default;
        }

        if (y < 2 || fromSide == hip)
        {
            return x < width / 2 || y == 0 ? Palette.Of('4') : Palette.Of('3');
        }

        bool shaded = y == 2 || y >= height - 2 || (fromSide < hip && x > width / 2)
            || (fromSide == hip + 1 && x < width / 2);
        // Recolouring replaces only the keys 1 to 4, so the darkest is left alone instead of being
        // pushed out of that range.
        return shaded && colour != Palette.Of('1') ? colour.Darker() : colour;
    });

    private (Picture Pattern, string Shades) Roof(string kind, string shades) => (grids[$"roof_{kind}"], shades);

    private Prop House(string name, int width, Wall wall, Attic attic, (Picture Pattern, string Shades) roof,
        string? emblem)
    {
        int whole = width + 2 * Eaves;
        // The roof is 40 rows high from row 6, so it covers the top two rows of the wall. The
        // chimney's side hangs on the length of the name: inn has 3 letters and gets it on the
        // left, bank has 4 and gets it on the right. Renaming a house can therefore move it.
        var house = new Picture(whole, WallTop + WallHeight)
            .Blit(Front(width, wall), Eaves, WallTop)
            .Blit(Hipped(roof.Pattern, whole, WallTop + 2 - RoofTop).Recolour("1234", roof.Shades), 0, RoofTop)
            .Blit(grids["chimney"].Pad(1).Outline(), name.Length % 2 == 0 ? whole - 28 : 18, 1);
        var dormer = grids["dormer"].Recolour("1234", roof.Shades);
        if (attic.HasFlag(Attic.Dormers))
        {
            house.Blit(dormer, 15, 24).Blit(dormer, whole - 15 - dormer.Width, 24);
        }

        if (attic.HasFlag(Attic.Gable))
        {
            var gable = Gable(roof.Shades);
            house.Blit(gable, (whole - gable.Width) / 2, WallTop + 3 - gable.Height);
        }

        if (emblem != null)
        {
            var sign = grids["sign"].Blit(grids[$"emblem_{emblem}"], 2, 2).Pad(1).Outline();
            house.Blit(sign, (whole - sign.Width) / 2, WallTop - 2);
        }

        // The fill goes in first and shows only where the house leaves it bare, to the right and
        // in the skirt. The skirt is added by hand because houses do not go through Prop.Standing.
        var picture = new Picture(whole + 6, house.Height + 1 + Prop.Skirt)
            .Fill(Eaves + 4, WallTop - 8, width + 5, WallHeight + 12, '~')
            .Blit(house.Pad(1).Outline(), 2);
        return new Prop(name, [picture], width, Depth);
    }

    private Picture Front(int width, Wall kind)
    {
        var stone = grids["wall_stone"];
        var wall = kind switch
        {
            Wall.Timbered => Timbered(width),
            Wall.Stone => stone.Repeat(width, WallHeight),
            _ => grids["wall_planks"].Repeat(width, WallHeight),
        };
        wall.Blit(stone.Repeat(width, 6).Map(Patterns.Darker), 0, WallHeight - 6).Darken(0, 0, width, 5).Darken(0, 0,
            width, 3);

        var window = grids["window"];
        int bay = width / 2 - 12;
        // At least one window a side, which also keeps the count below from being a zero divisor.
        // A wall of 96 has a bay of 36; a count of 2 puts the centres at 2 + 9 = 11 and 2 + 27 =
        // 29, and the right half mirrors them.
        int count = Math.Max(1, bay / (window.Width + 2));
        for (int i = 0; i < count; i++)
        {
            int x = 2 + bay * (2 * i + 1) / (2 * count) - window.Width / 2;
            wall.Blit(window, x, 9).Blit(window, width - x - window.Width, 9);
        }

        var door = grids["door"];
        return wall.Blit(door, (width - door.Width) / 2, WallHeight - door.Height);
    }

    /// <summary>The pointed front over the door, with its own strip of roof.</summary>
    private Picture Gable(string shades)
    {
        const int Half = 20;
        const int Height = 29;
        const int Verge = 9;
        var gable = Picture.Generate(2 * Half, Height, (x, y) =>
        {
            int fromRidge = x < Half ? Half - 1 - x : x - Half;
            // Counts rows down from the sloping edge, so the bands of the switch run parallel to
            // it. At x 10 fromRidge is 9: row 8 is empty, row 9 is the edge and rows 10 to 15 are
            // tiles.
            int below = y - fromRidge;
            return Palette.Of(below switch
            {
                < 0 => '.',
                0 => shades[0],
                < Verge - 2 => shades[(x < Half ? 3 : 2) - (fromRidge % 4 == 3 ? 1 : 0)],
                < Verge - 1 => shades[0],
                < Verge + 1 => '6',
                _ when y >= Height - 2 => '7',
                < Verge + 3 => '9',
                _ => '0',
            });
        });
        return gable.Blit(grids["attic_window"], Half - 4, 15);
    }
}
