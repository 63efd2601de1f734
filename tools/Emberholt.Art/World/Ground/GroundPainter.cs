using static Emberholt.Art.World.MapPlan;

namespace Emberholt.Art.World.Ground;

/// <summary>Paints the plan's terrain as one large picture for each frame of the water's animation.</summary>
public sealed class GroundPainter(MapPlan plan, Textures textures)
{
    public const int FrameCount = 4;

    private const int CliffHeight = 27;
    private const int WallHeight = 25;
    private const int CopingWidth = 6;
    private const int BankHeight = 5;

    private readonly Picture ground = textures.Grass.Repeat(Pixels, Pixels);

    public Picture[] Paint()
    {
        Spread(Terrain.LongGrass, textures.LongGrass);
        Spread(Terrain.Heath, textures.Heath);
        Spread(Terrain.ForestFloor, textures.ForestFloor);
        Spread(Terrain.Thicket, textures.Thicket);
        Sink(Terrain.Sand, textures.Sand, fray: 0.08f);
        Sink(Terrain.Dirt, textures.Dirt, fray: 0.12f);
        Sink(Terrain.Field, textures.Field, fray: 0.04f);
        Pave(textures.Cobbles);
        Spread(Terrain.CaveFloor, textures.CaveFloor);
        Spread(Terrain.Scorched, textures.Scorched);
        Fill(Mask.Square(plan, Terrain.Flagstones), textures.Flagstones.Wrapped);
        var rock = Mask.Rounded(plan, Terrain.Rock, wave: 0.14f, fray: 0.02f);
        RaiseRock(rock);
        RaiseMasonry();

        var water = Mask.Rounded(plan, Terrain.Water, wave: 0.07f, fray: 0);
        var lava = Mask.Rounded(plan, Terrain.Lava, wave: 0.12f, fray: 0);
        var frames = new Picture[FrameCount];
        for (int frame = 0; frame < FrameCount; frame++)
        {
            Fill(water, (x, y) => rock[x, y] ? ground[x, y] : Liquid(water, x, y, frame, "bBcw"));
            Fill(lava, (x, y) => Liquid(lava, x, y, frame, "OoyY"));
            frames[frame] = ground.Copy();
        }

        return frames;
    }

    /// <summary>Water or lava. The keys are its deep, its shallows, its ripples and its foam.</summary>
    private static Rgba Liquid(Mask pool, int x, int y, int frame, string keys)
    {
        int belowShore = pool.StepsToEdge(x, y, 0, -1, BankHeight + 1);
        if (belowShore <= BankHeight)
        {
            return Palette.Of(" 76655"[belowShore]);
        }

        int swell = frame == 3 ? 1 : frame;
        float depth = Math.Min(pool.Cover(x, y), pool.Cover(x, y - BankHeight));
        int row = y % 32 / 8;
        int alongRipple = (x + row * 13 + swell) % 32;
        bool ripple = y % 8 == (alongRipple is 2 or 3 ? 3 : 4) && alongRipple < 3 + (frame + row) % FrameCount;
        return Palette.Of(depth switch
        {
            _ when pool.IsEdge(x, y) => '6',
            _ when depth < 0.57f + 0.03f * swell => keys[2],
            < 0.82f => keys[1],
            _ when ripple => keys[(frame + row) % FrameCount == 3 ? 2 : 1],
            _ => keys[0],
        });
    }

    private void Repaint(Func<int, int, bool> where, Func<int, int, Rgba> colourAt)
    {
        Parallel.For(0, Pixels, y =>
        {
            for (int x = 0; x < Pixels; x++)
            {
                if (where(x, y))
                {
                    ground[x, y] = colourAt(x, y);
                }
            }
        });
    }

    private void Fill(Mask mask, Func<int, int, Rgba> colourAt) => Repaint((x, y) => mask[x, y], colourAt);

    private void Shade(Func<int, int, bool> where) => Repaint(where, (x, y) => ground[x, y].Darker());

    /// <summary>Ground that grows into its neighbour along a frayed edge.</summary>
    private void Spread(Terrain terrain, Picture texture) =>
        Fill(Mask.Rounded(plan, terrain, wave: 0.15f, fray: 0.22f), texture.Wrapped);

    /// <summary>Bare ground that lies a little below the turf around it.</summary>
    private void Sink(Terrain terrain, Picture texture, float fray)
    {
        var mask = Mask.Rounded(plan, terrain, wave: 0.1f, fray);
        Fill(mask, texture.Wrapped);
        Shade((x, y) => mask[x, y] ? !mask[x, y - 1] : mask[x, y + 1] || mask[x + 1, y] || mask[x - 1, y]);
    }

    /// <summary>Cobbles end stone by stone, and some have worn away to show the earth.</summary>
    private void Pave(Picture cobbles)
    {
        var mask = Mask.Rounded(plan, Terrain.Cobbles, wave: 0.3f, fray: 0);
        var stones = new PavingStones(cobbles);
        Repaint((x, y) => mask.Cover(x, y) > 0.05f && stones.IsLaid(x, y, mask), cobbles.Wrapped);
    }

    private void RaiseRock(Mask rock)
    {
        var highland = Mask.Rounded(plan, Terrain.Highland, wave: 0.15f, fray: 0.2f);
        var turf = textures.ForestFloor;
        var face = textures.RockFace;
        var sunlitFace = face.Recolour("1234>5678");
        var caveFace = face.Recolour("1234>K123");
        bool IsTop(int x, int y) => rock[x, y] && rock[x, y + CliffHeight] && rock[x, y + CliffHeight / 2];

        Shade((x, y) => !rock[x, y] && (rock[x, y - 4] || rock[x - 3, y - 1]));
        Fill(rock, (x, y) =>
        {
            bool outdoors = highland[x, y];
            if (IsTop(x, y))
            {
                bool Within(int reach) =>
                    !IsTop(x, y + reach) || !IsTop(x, y - reach) || !IsTop(x - reach, y) || !IsTop(x + reach, y);
                return Within(1) ? Palette.Of(outdoors ? 'd' : 'k')
                    : Within(3) ? Palette.Of(outdoors ? 'G' : '2')
                    : outdoors ? turf.Wrapped(x, y)
                    : Within(8) ? caveFace.Wrapped(x, y).Darker()
                    : Palette.Of(Within(13) ? 'K' : 'k');
            }

            int height = rock.StepsToEdge(x, y, 0, 1, CliffHeight);
            var colour = (outdoors ? sunlitFace : caveFace).Wrapped(x, y);
            return rock.IsEdge(x, y) ? Palette.Of('k') : height < 6 ? colour.Darker() : colour;
        });
    }

    private void RaiseMasonry()
    {
        var wall = Mask.Square(plan, Terrain.Masonry);
        var bricks = textures.Bricks;
        bool IsTop(int x, int y) => wall[x, y] && wall[x, y + WallHeight];
        bool Within(int x, int y, int reach) =>
            Enumerable.Range(0, 9).Any(i => plan.Has((x + (i % 3 - 1) * reach) / Tile, (y + (i / 3 - 1) * reach) / Tile, Terrain.Flagstones)
                || plan.Has((x + (i % 3 - 1) * reach) / Tile, (y + WallHeight + (i / 3 - 1) * reach) / Tile, Terrain.Flagstones));

        Shade((x, y) => !wall[x, y] && (wall[x, y - 5] || wall[x - 4, y]));
        Fill(wall, (x, y) =>
        {
            if (!IsTop(x, y))
            {
                int height = wall.StepsToEdge(x, y, 0, 1, WallHeight + 1);
                return wall.IsEdge(x, y) ? Palette.Of('k') : bricks.Wrapped(x, WallHeight - height).Darker();
            }

            bool joint = x % 8 == 7 || y % 8 == 7;
            return Palette.Of(!Within(x, y, CopingWidth) ? 'k' : Within(x, y, 1) ? 'K' : joint ? '2' : '3');
        });
    }
}
