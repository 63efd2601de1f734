namespace Emberholt.Art.World.Ground;

/// <summary>
/// The repeating pictures that fill each terrain. Most are four tiles square, which gives sixteen variants.
/// </summary>
public sealed class Textures(GridFile grids)
{
    private const int Side = 4 * MapPlan.Tile;

    public Picture Grass => Strewn('G', "blades", spacing: 16);

    public Picture LongGrass => Strewn('G', "stalks", spacing: 8);

    public Picture Heath => Strewn('G', "blades", spacing: 10).Recolour("Ghg>E9e");

    public Picture ForestFloor => Strewn('G', "blades", spacing: 10).Map(Patterns.Darker);

    public Picture LeafLitter => Strewn('e', "litter", spacing: 8);

    public Picture Gravel => Strewn('1', "gravel", spacing: 7);

    public Picture CaveMoss => Strewn('G', "blades", spacing: 8).Recolour("Ghg>tTd");

    public Picture Slabs => grids["cobbles"].Recolour("890>K12");

    public Picture Lava => grids["lava"].Recolour("MoOyY>mMrOy");

    public Picture Thicket => new Picture(Side, Side).Fill('D');

    public Picture Sand => Strewn('8', "grit", spacing: 16).Recolour("789>890");

    public Picture Dirt => Strewn('8', "grit", spacing: 12);

    public Picture Field => grids["furrows"];

    public Picture Cobbles => grids["cobbles"];

    public Picture CaveFloor => Strewn('1', "crack", spacing: 16);

    public Picture Scorched => Strewn('1', "crack", spacing: 16).Recolour("K12>567");

    public Picture Flagstones => grids["flagstones"];

    public Picture Bricks => grids["bricks"];

    public Picture RockFace => grids["rock_face"];

    private Picture Strewn(char ground, string family, int spacing)
    {
        var texture = new Picture(Side, Side).Fill(ground);
        var marks = grids.Family(family);
        int perRow = Side / spacing;
        for (int i = 0; i < perRow * perRow; i++)
        {
            var mark = Dice.Pick(marks, i, 2, spacing);
            int stagger = i / perRow % 2 * spacing / 2;
            int x = i % perRow * Side / perRow + stagger + Dice.Below(spacing * 3 / 4, i, 0, spacing);
            int y = i / perRow * Side / perRow + Dice.Below(spacing * 3 / 4, i, 1, spacing);
            texture.Blit(mark, x, y).Blit(mark, x - Side, y).Blit(mark, x, y - Side).Blit(mark, x - Side, y - Side);
        }

        return texture;
    }
}
