/*
 * Adds ready-made pictures to the plan's list of overlays, each with the cell of its top left
 * corner. DetailPainter draws them in the order they were added, so a later call covers an earlier
 * one. Boxes are in cells, with right and bottom exclusive. Only Bridge also changes the terrain.
 */
using static Emberholt.Art.World.MapPlan;

namespace Emberholt.Art.World.Ground;

/// <summary>Flat things that are laid over whole cells: bridges, carpets and chalk lines.</summary>
public static class Overlays
{
    /// <summary>Planks that run along the box's longer side. The rails lie on the cells beside it.</summary>
    public static void Bridge(this MapPlan plan, int left, int top, int right, int bottom)
    {
        plan.Lay(Terrain.Deck, Area.Box(left, top, right, bottom));
        bool eastward = right - left > bottom - top;
        // Deck draws lengthwise from west to east, so other bridges are turned; a square box
        // counts as north to south.
        var deck = eastward ? Deck(right - left, bottom - top) : Deck(bottom - top, right - left).Rotate().Mirror();
        // The picture is a tile wider than the box on both sides, hence the step back. A box from
        // (10, 4) to (16, 6) gives a picture 6 by 4 tiles at (10, 3).
        plan.Overlays.Add(eastward ? (deck, left, top - 1) : (deck, left - 1, top));
    }

    public static void Carpet(this MapPlan plan, int left, int top, int right, int bottom)
    {
        int width = (right - left) * Tile;
        int height = (bottom - top) * Tile;
        var weave = Picture.FromRows("MMMMMMMM", "MMMmMMMM", "MMmrmMMM", "MMMmMMMM", "MMMMMMMM", "MMMMMMMM",
            "MMMMMMMm", "MMMMMMMM");
        // Each fill leaves a frame of the last one: 1 pixel of 'm', 2 of 'M' and 1 of 'O', then
        // the weave from pixel 4.
        var carpet = new Picture(width, height).Fill('m')
            .Fill(1, 1, width - 2, height - 2, 'M')
            .Fill(3, 3, width - 6, height - 6, 'O')
            .Blit(weave.Repeat(width - 8, height - 8), 4, 4);
        plan.Overlays.Add((carpet, left, top));
    }

    /// <summary>A mine cart's track, two tiles wide, running north and south.</summary>
    public static void Rails(this MapPlan plan, int left, int top, int bottom)
    {
        // One sleeper with its piece of rail is 8 pixels high and is repeated down the track.
        var sleeper = new Picture(2 * Tile, 8).Fill(4, 2, 24, 3, '6').Fill(4, 2, 24, 1, '7').Fill(4, 5, 24, 1, '~');
        var rail = Picture.FromRows("32K").Repeat(3, 8);
        plan.Overlays.Add((sleeper.Blit(rail, 8).Blit(rail, 22).Repeat(2 * Tile, (bottom - top) * Tile), left, top));
    }

    /// <summary>A chalk circle around a corner between cells.</summary>
    public static void Ring(this MapPlan plan, int x, int y, int radius, char key)
    {
        int size = 2 * radius * Tile;
        var ring = Picture.Generate(size, size, (px, py) =>
        {
            // The distance inwards from the circle, measured at the pixel's centre. Values between
            // 0 and 2 draw a line two pixels wide that touches the picture's sides.
            double inside = size / 2.0 - double.Hypot(px + 0.5 - size / 2.0, py + 0.5 - size / 2.0);
            return inside is > 0 and < 2 ? Palette.Of(key) : default;
        });
        plan.Overlays.Add((ring, x - radius, y - radius));
    }

    /// <summary>A chalk line just inside a box.</summary>
    public static void Chalk(this MapPlan plan, int left, int top, int right, int bottom)
    {
        int width = (right - left) * Tile;
        int height = (bottom - top) * Tile;
        var lines = Picture.Generate(width, height, (x, y) =>
            x < 2 || y < 2 || x >= width - 2 || y >= height - 2 ? Palette.Of('w') : default);
        plan.Overlays.Add((lines, left, top));
    }

    /// <summary>
    /// Draws a deck running east, with a spare tile above and below for the rails and the shadow.
    /// </summary>
    private static Picture Deck(int tilesLong, int tilesWide)
    {
        int length = tilesLong * Tile;
        int width = tilesWide * Tile;
        // Planks lie across the deck, 8 pixels each: a light first column, a dark last one, and a
        // nail near both ends. Slanted patches of '7' vary the wood.
        var planks = Picture.Generate(length, width, (x, y) => Palette.Of((x % 8) switch
        {
            0 => '9',
            7 => '6',
            3 when y == 7 || y == width - 8 => '5',
            _ => Dice.Roll(x % 32, (y + x * 3) / 7, 1) < 0.12f ? '7' : '8',
        }));
        var rail = Picture.FromRows(
            "......5555......",
            ".....599985.....",
            "5555559887555555",
            "9999958876599999",
            "7777758776577777",
            "5555558776555555",
            "~~~~~587765~~~~~",
            "~~~~~~5555~~~~~~").Repeat(length, 8);
        // The rails go on last, as they overlap the planks by 3 pixels at the top and 4 at the
        // bottom. The lower one also hides the first 4 of the shadow's 7 rows.
        return new Picture(length, width + 2 * Tile)
            .Fill(0, Tile + width, length, 7, '~')
            .Blit(planks, 0, Tile)
            .Blit(rail, 0, Tile - 5)
            .Blit(rail, 0, Tile + width - 4);
    }
}
