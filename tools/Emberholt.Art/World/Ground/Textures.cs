namespace Emberholt.Art.World.Ground;

/// <summary>The repeating pictures that fill each terrain. Most are two tiles square, which gives four variants.</summary>
public sealed class Textures(GridFile grids)
{
    private const int Side = 2 * MapPlan.Tile;

    public Picture Grass => Strewn('G', "blades", spacing: 16);

    public Picture LongGrass => Strewn('G', "stalks", spacing: 8);

    public Picture Heath => Strewn('G', "blades", spacing: 10).Recolour("Ghg>E9e");

    public Picture ForestFloor => Strewn('G', "blades", spacing: 10).Map(Patterns.Darker);

    public Picture Thicket => ForestFloor.Map(Patterns.Darker);

    public Picture Sand => Strewn('8', "grit", spacing: 16).Recolour("789>890");

    public Picture Dirt => Strewn('8', "grit", spacing: 10);

    public Picture Field => grids["furrows"];

    public Picture Cobbles => grids["cobbles"];

    public Picture CaveFloor => Strewn('1', "crack", spacing: 16);

    public Picture Scorched => Strewn('1', "crack", spacing: 10).Recolour("K12>567");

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
            var mark = marks[i % marks.Length];
            int x = i % perRow * spacing + i / perRow % 2 * spacing / 2 + Dice.Below(spacing / 2, i, 0, spacing);
            int y = i / perRow * spacing + Dice.Below(spacing * 3 / 4, i, 1, spacing);
            texture.Blit(mark, x, y).Blit(mark, x - Side, y).Blit(mark, x, y - Side).Blit(mark, x - Side, y - Side);
        }

        return texture;
    }
}
