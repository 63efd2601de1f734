/*
 * Builds crowns from a few drawn clumps and boughs, then hands them to Prop.Standing, on a trunk
 * as a tree or alone as a bush. A layout says where each clump goes and how light it is. Shaded
 * turns that light into four of a palette's six shades, and Crown or Boughs paints the pieces in
 * list order, later over earlier. Fruited can then dot the finished leaves.
 */
namespace Emberholt.Art.World.Props;

/// <summary>Stacks drawn clumps of leaves into trees and bushes, lit from the top left.</summary>
public sealed class Trees(GridFile grids)
{
    // Six shades each, dark to light. A clump's four tones use four neighbours among them.
    private const string Green = "dDgGhH";
    /// <summary>
    /// One shade darker than Green: at light 1 it gives dDgG, which Green gives at light 0.
    /// </summary>
    private const string Deep = "ddDgGh";
    private const string Spring = "DgGhHH";
    private const string Amber = "56oOyY";
    private const string Ember = "mMrOyY";
    private const string Blossom = "mqQQiw";
    private const string Fir = "ddtTTC";

    // The top left of each clump, back to front, and how many shades above the darkest it lies.
    private static readonly (int X, int Y, int Light)[] Round =
    [
        (13, 24, 0), (23, 21, 0), (3, 22, 0), (27, 14, 0), (0, 15, 1), (17, 17, 1), (8, 18, 1),
        (23, 7, 1), (18, 2, 1), (14, 10, 1), (2, 8, 2), (9, 0, 2), (9, 8, 2),
    ];

    private static readonly (int X, int Y, int Light)[] Tall =
    [
        (8, 27, 0), (15, 23, 0), (0, 23, 1), (16, 15, 0), (7, 19, 1), (0, 14, 1), (13, 7, 1), (2, 8, 2), (7, 0, 2),
    ];

    private static readonly (int X, int Y, int Light)[] Low = [(8, 6, 0), (0, 6, 1), (4, 0, 2)];

    private static readonly (int X, int Y, int Light)[] Great =
    [
        (26, 33, 0), (40, 34, 0), (12, 34, 0), (51, 30, 0), (2, 29, 0), (56, 22, 0), (44, 25, 0), (32, 27, 0),
        (19, 28, 1), (0, 20, 1), (9, 24, 1), (52, 13, 1), (39, 18, 1), (26, 20, 1), (45, 6, 1), (35, 1, 1),
        (4, 12, 2), (34, 10, 2), (15, 16, 2), (11, 5, 2), (22, 0, 2), (22, 9, 2),
    ];

    /// <summary>
    /// At least three drawings are needed: crowns alternate between the first two and the shrub
    /// uses the third.
    /// </summary>
    private readonly Picture[] clumps = grids.Family("clump");

    public IEnumerable<Prop> All() =>
    [
        Tree("oak", Crown(Round, Green), "trunk"),
        Tree("oak_dark", Crown(Round, Deep), "trunk"),
        Tree("oak_amber", Crown(Round, Amber), "trunk"),
        Tree("apple_tree", Fruited(Crown(Round, Green), "Rr", "rM"), "trunk"),
        Tree("cherry_tree", Crown(Round, Blossom), "trunk"),
        Tree("elm", Crown(Tall, Green), "trunk"),
        Tree("birch", Crown(Tall, Spring), "trunk_birch"),
        Tree("birch_amber", Crown(Tall, Amber), "trunk_birch"),
        Tree("pine", Boughs(Deep), "trunk_pine"),
        Tree("fir", Boughs(Fir), "trunk_pine"),
        Tree("ember_tree", Crown(Great, Ember), "trunk_great"),
        Bush("bush", Crown(Low, Green)),
        Bush("bush_dark", Crown(Low, Deep)),
        Bush("bush_amber", Crown(Low, Amber)),
        Bush("bush_berries", Fruited(Crown(Low, Deep), "Rr", "rM")),
        Bush("bush_roses", Fruited(Crown(Low, Green), "wi", "iQ")),
        Bush("shrub", Shaded(clumps[2], Green, 2)),
    ];

    private static Prop Bush(string name, Picture leaves) =>
        Prop.Standing(name, [leaves], leaves.Width - 6, leaves.Height / 2, leaves.Width + 2);

    /// <summary>
    /// Light may be 0, 1 or 2, as four letters must remain of the six. Green at 1 gives DgGh.
    /// </summary>
    private static Picture Shaded(Picture clump, string shades, int light) =>
        clump.Recolour("1234", shades.Substring(light, 4));

    private static Picture Fruited(Picture crown, params string[] fruitRows)
    {
        const int Spacing = 8;
        var fruit = Picture.FromRows(fruitRows);
        for (int y = 2; y < crown.Height; y += Spacing)
        {
            for (int x = 2; x < crown.Width; x += Spacing)
            {
                // The jitter stays below 5 and a fruit is 2 pixels wide, so with steps of 8
                // neighbouring fruits do not touch.
                int left = x + Dice.Below(5, x, y, 1);
                int top = y + Dice.Below(5, x, y, 2);
                // Both pixels lie diagonally just outside the fruit, so it is set only where the
                // leaves reach past these two corners.
                if (crown[left - 1, top - 1].IsOpaque && crown[left + 2, top + 2].IsOpaque)
                {
                    crown.Blit(fruit, left, top);
                }
            }
        }

        return crown;
    }

    private Prop Tree(string name, Picture crown, string trunkName)
    {
        var trunk = grids[trunkName].Trim();
        // A quarter of the trunk and one more row go behind the leaves, which are painted after
        // it. A crown of 40 and a trunk of 16 give 40 - 4 - 1 = 35, and a picture 51 high.
        int top = crown.Height - trunk.Height / 4 - 1;
        var tree = new Picture(crown.Width, top + trunk.Height)
            .Blit(trunk, (crown.Width - trunk.Width) / 2, top)
            .Blit(crown);
        // The foot follows the trunk and the shadow follows the crown, so the leaves spread over
        // ground that stays walkable.
        return Prop.Standing(name, [tree], trunk.Width - 2, trunk.Width / 2, crown.Width * 4 / 5);
    }

    private Picture Crown((int X, int Y, int Light)[] layout, string shades)
    {
        // The canvas has to hold the whole layout. Trim then removes the empty margin, so only the
        // distances between the clumps matter.
        var crown = new Picture(96, 64);
        foreach (var (index, (x, y, light)) in layout.Index())
        {
            crown.Blit(Shaded(clumps[index % 2], shades, light), x, y);
        }

        return crown.Trim();
    }

    /// <summary>
    /// The layout runs from the lowest boughs upwards, so that each tier overlaps the one below it.
    /// The cropped bough painted at the end makes the tip.
    /// </summary>
    private Picture Boughs(string shades)
    {
        var bough = grids["bough"];
        (int X, int Y, int Light)[] layout =
        [
            (11, 25, 0), (0, 25, 1), (5, 27, 1), (9, 18, 1), (2, 18, 2), (7, 12, 1), (4, 12, 2), (5, 6, 2),
        ];
        var crown = new Picture(40, 40);
        foreach (var (x, y, light) in layout)
        {
            crown.Blit(Shaded(bough, shades, light), x, y);
        }

        return crown.Blit(Shaded(bough.Crop(0, 0, bough.Width, 5), shades, 2), 5, 3).Trim();
    }
}
