using Emberholt.Art.World.Places;
using Emberholt.Art.World.Props;
using static Emberholt.Art.World.Terrain;

namespace Emberholt.Art.World;

/// <summary>Paints the map in flat colours at two pixels to a tile, with its roofs and treetops.</summary>
public sealed class MinimapPainter : IPainter
{
    private const int PixelsPerTile = 2;
    private const int Shrink = MapPlan.Tile / PixelsPerTile;
    private const int Side = MapPlan.Size * PixelsPerTile;

    /// <summary>The first that a cell has wins. The second key is the colour of its southern edge.</summary>
    private static readonly (Terrain Kind, string Keys)[] Colours =
    [
        (Deck, "87"), (Masonry, "K1"), (Highland, "e1"), (Rock, "K1"), (Lava, "Oo"), (Water, "bB"), (Flagstones, "22"),
        (Scorched, "66"), (CaveFloor, "22"), (Cobbles, "09"), (Field, "77"), (Dirt, "98"), (Sand, "00"),
        (Thicket, "Dd"), (ForestFloor, "gg"), (Heath, "EE"),
    ];

    public void Paint()
    {
        var plan = Orvessa.Compose(new PropCatalogue());
        var picture = Picture.Generate(Side, Side, (x, y) =>
        {
            var keys = KeysAt(plan, x, y);
            return Palette.Of(keys[KeysAt(plan, x, y + 1) == keys ? 0 : 1]);
        });

        foreach (var placement in plan.Props.Where(IsLandmark).OrderBy(placement => placement.Y))
        {
            Stamp(picture, placement);
        }

        new Sheet("minimaps/orvessa").Add("map", picture, pivot: [0, Side]).Save();
    }

    private static string KeysAt(MapPlan plan, int x, int y) =>
        Array.Find(Colours, colour => plan.Has(x / PixelsPerTile, y / PixelsPerTile, colour.Kind)).Keys ?? "GG";

    private static bool IsLandmark(Placement placement) => placement.Prop is { Blocks: true, Flat: false, Width: >= 28 };

    /// <summary>Covers the prop's place in the commonest colour of its top half, over a line of shadow.</summary>
    private static void Stamp(Picture picture, Placement placement)
    {
        var (prop, art) = (placement.Prop, placement.Prop.Frames[0]);
        var colour = Enumerable.Range(0, art.Width * (art.Height / 2))
            .Select(i => art[i % art.Width, i / art.Width])
            .Where(pixel => pixel.IsOpaque)
            .CountBy(pixel => pixel)
            .MaxBy(count => count.Value).Key;
        var width = Math.Max(3, prop.FootWidth / Shrink);
        var depth = Math.Max(2, prop.FootDepth / Shrink);
        var block = Picture.Generate(width, depth + 1, (_, y) => y < depth ? colour : Palette.Shadow.WithAlpha(130));
        picture.Blit(block, placement.X / Shrink - width / 2, placement.Y / Shrink - depth);
    }
}
