/*
 * Paints the terrain layer by layer into a single picture, ground, where each layer covers the
 * ones before. Paint lays the flat terrain first, then raises rock and masonry, and last repaints
 * water and lava for each frame and copies the result. Masks turn the plan's cells into pixel
 * shapes, and Repaint applies a colour rule wherever a shape holds. The order of the calls in
 * Paint therefore decides what shows where terrains overlap.
 */
using static Emberholt.Art.World.MapPlan;

namespace Emberholt.Art.World.Ground;

/// <summary>Paints the plan's terrain as one large picture for each frame of the water's animation.</summary>
public sealed class GroundPainter(MapPlan plan, Textures textures)
{
    public const int FrameCount = 4;

    /// <summary>
    /// Heights are in pixels down the picture: a cliff or wall shows its face over this distance
    /// above its foot, and its top beyond that.
    /// </summary>
    private const int CliffHeight = 27;
    private const int WallHeight = 25;
    private const int CopingWidth = 6;
    private const int BankHeight = 5;

    /// <summary>
    /// Painted in place, so a second Paint on the same instance would start from the finished
    /// picture instead of plain grass.
    /// </summary>
    private readonly Picture ground = textures.Grass.Repeat(Pixels, Pixels);

    public Picture[] Paint()
    {
        Spread(Terrain.LongGrass, textures.LongGrass);
        Spread(Terrain.Heath, textures.Heath);
        Spread(Terrain.ForestFloor, textures.ForestFloor);
        Spread(Terrain.LeafLitter, textures.LeafLitter);
        Spread(Terrain.Thicket, textures.Thicket);
        Sink(Terrain.Sand, textures.Sand, fray: 0.08f);
        Sink(Terrain.Dirt, textures.Dirt, fray: 0.12f);
        Sink(Terrain.Field, textures.Field, fray: 0.04f);
        Pave(Terrain.Cobbles, textures.Cobbles);
        Spread(Terrain.CaveFloor, textures.CaveFloor);
        Spread(Terrain.Gravel, textures.Gravel);
        Spread(Terrain.CaveMoss, textures.CaveMoss);
        Spread(Terrain.Scorched, textures.Scorched);
        Pave(Terrain.Slabs, textures.Slabs);
        // Exact cells without rounding, because RaiseMasonry measures its walls against the same
        // square floor.
        Fill(Mask.Square(plan, Terrain.Flagstones), textures.Flagstones.Wrapped);
        var rock = Mask.Rounded(plan, Terrain.Rock, wave: 0.14f, fray: 0.02f);
        RaiseRock(rock);
        RaiseMasonry();

        var water = Mask.Rounded(plan, Terrain.Water, wave: 0.07f, fray: 0);
        var lava = Mask.Rounded(plan, Terrain.Lava, wave: 0.12f, fray: 0);
        var depths = Mask.Rounded(plan, Terrain.Depths, wave: 0.2f, fray: 0.1f);
        var crust = textures.Lava;

        // Rows are shifted against each other, so that deep water fades out in streaks.
        bool IsDeep(int x, int y) => depths[x + Dice.Below(14, 0, y / 2 % 8, 1), y + y / 2 % 2 * 4];

        var frames = new Picture[FrameCount];
        for (int frame = 0; frame < FrameCount; frame++)
        {
            // Rock keeps its colour where the two rounded shapes overlap.
            Fill(water, (x, y) => rock[x, y] ? ground[x, y] : Water(water, x, y, frame));
            // Has to follow the fill, since it darkens the colours already there.
            Shade((x, y) => IsDeep(x, y) && water[x, y]);
            Fill(lava, (x, y) => Lava(lava, crust, x, y, frame));
            frames[frame] = ground.Copy();
        }

        return frames;
    }

    private static Rgba Lava(Mask pool, Picture crust, int x, int y, int frame)
    {
        // Counts pixels up to the shore. The count starts at 1, so the blank at index 0 of the
        // colour string is not used; BankHeight + 1 means beyond the bank.
        int belowShore = pool.StepsToEdge(x, y, 0, -1, BankHeight + 1);
        var colour = crust.Wrapped(x, y);
        // Bright crust flares in 8-pixel blocks along diagonals, a quarter of them at a time:
        // block (1, 2) flares in frame 1, as 1 + 2 + 1 divides by 4.
        bool flares = colour == Palette.Of('O') && (x / 8 + y / 8 + frame) % FrameCount == 0;
        return pool.IsEdge(x, y) ? Palette.Of('k')
            : belowShore <= BankHeight ? Palette.Of(" k5mMo"[belowShore])
            : pool.Cover(x, y) < 0.62f ? Palette.Of('O')
            : flares ? Palette.Of('Y') : colour;
    }

    private Rgba Water(Mask pool, int x, int y, int frame)
    {
        int belowShore = pool.StepsToEdge(x, y, 0, -1, BankHeight + 1);
        string bank = plan.Has(x / Tile, y / Tile, Terrain.Sand) ? " 888ww"
            : plan.Has(x / Tile, y / Tile, Terrain.CaveFloor) ? " 21KKn" : " 76655";
        if (belowShore <= BankHeight || pool.IsEdge(x, y))
        {
            // Side and lower edges have no bank above them and take the middle colour, index 3.
            return Palette.Of(bank[belowShore <= BankHeight ? belowShore : 3]);
        }

        // The swell runs 0, 1, 2, 1, so the shallows widen and shrink without a jump when the
        // animation restarts.
        int swell = frame == 3 ? 1 : frame;
        // Also looking up by the bank's height moves the shallows below the bank, which would
        // otherwise hide them.
        float depth = Math.Min(pool.Cover(x, y), pool.Cover(x, y - BankHeight));
        int row = y % 32 / 8;
        int alongRipple = (x + row * 13 + swell) % 32;
        // Ripples are 3 to 6 pixels long with a one-pixel kink. In frame 1, row 2 has (1 + 2) % 4
        // = 3, so its ripples are 6 long and take the lightest colour.
        bool ripple = y % 8 == (alongRipple is 2 or 3 ? 3 : 4) && alongRipple < 3 + (frame + row) % FrameCount;
        return Palette.Of(depth switch
        {
            _ when depth < 0.57f + 0.03f * swell => 'c',
            < 0.82f => 'B',
            _ when ripple => (frame + row) % FrameCount == 3 ? 'c' : 'B',
            _ => 'b',
        });
    }

    private void Repaint(Func<int, int, bool> where, Func<int, int, Rgba> colourAt)
    {
        // Rows run in parallel, so both functions may read ground only at their own pixel and must
        // not change shared state.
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
        // Darkens the first bare pixel below the turf, and the turf pixels above and beside the
        // hole. The lower lip stays light, which makes the ground look sunken.
        Shade((x, y) => mask[x, y] ? !mask[x, y - 1] : mask[x, y + 1] || mask[x + 1, y] || mask[x - 1, y]);
    }

    /// <summary>Paving that ends stone by stone.</summary>
    private void Pave(Terrain terrain, Picture cobbles)
    {
        var mask = Mask.Rounded(plan, terrain, wave: 0.3f, fray: 0);
        var stones = new PavingStones(cobbles);
        // The cover test comes first to spare pixels well outside the search for a stone.
        Repaint((x, y) => mask.Cover(x, y) > 0.05f && stones.IsLaid(x, y, mask), cobbles.Wrapped);
    }

    private void RaiseRock(Mask rock)
    {
        var highland = Mask.Rounded(plan, Terrain.Highland, wave: 0.15f, fray: 0.2f);
        var turf = textures.ForestFloor;
        var face = textures.RockFace;
        var sunlitFace = face.Recolour("1234>5678");
        var caveFace = face.Recolour("1234>K123");
        // A pixel is top only if rock goes on below it for the cliff's height; the probe halfway
        // down catches narrow gaps that the far one would skip.
        bool IsTop(int x, int y) => rock[x, y] && rock[x, y + CliffHeight] && rock[x, y + CliffHeight / 2];

        // The shadow falls below and to the right of the rock.
        Shade((x, y) => !rock[x, y] && (rock[x, y - 4] || rock[x - 3, y - 1]));
        Fill(rock, (x, y) =>
        {
            bool outdoors = highland[x, y];
            if (IsTop(x, y))
            {
                // Tests for the top's border at exactly this distance, so the cases below must run
                // from the smallest reach outwards.
                bool Within(int reach) =>
                    !IsTop(x, y + reach) || !IsTop(x, y - reach) || !IsTop(x - reach, y) || !IsTop(x + reach, y);
                return Within(1) ? Palette.Of(outdoors ? 'd' : 'k')
                    : Within(3) ? Palette.Of(outdoors ? 'G' : '2')
                    : outdoors ? (Within(7) && IsTop(x, y + 7) ? sunlitFace : turf).Wrapped(x, y)
                    : Within(8) ? caveFace.Wrapped(x, y).Darker()
                    : Palette.Of(Within(13) ? 'K' : 'k');
            }

            // Counts down to the foot, where the lowest pixels are darkened.
            int height = rock.StepsToEdge(x, y, 0, 1, CliffHeight);
            var colour = (outdoors ? sunlitFace : caveFace).Wrapped(x, y);
            return rock.IsEdge(x, y) ? Palette.Of('k') : height < 6 ? colour.Darker() : colour;
        });
    }

    private void RaiseMasonry()
    {
        var wall = Mask.Square(plan, Terrain.Masonry);
        var bricks = textures.Bricks;
        var floor = Mask.Square(plan, Terrain.Flagstones);
        // Only floor counts, so a wall shows bricks where flagstones lie below it and plain top
        // elsewhere.
        bool IsTop(int x, int y) => !floor[x, y] && !floor[x, y + WallHeight];
        bool Within(int x, int y, int reach) =>
            Enumerable.Range(0, 9).Any(i => !IsTop(x + (i % 3 - 1) * reach, y + (i / 3 - 1) * reach));

        Shade((x, y) => floor[x, y] && (wall[x, y - 5] || wall[x - 4, y]));
        Fill(wall, (x, y) =>
        {
            if (!IsTop(x, y))
            {
                int height = wall.StepsToEdge(x, y, 0, 1, WallHeight + 1);
                // Brick rows are counted from the foot: height 1 gives row 24 and height 25 gives
                // row 0, so courses line up on each wall.
                return wall.IsEdge(x, y) ? Palette.Of('k') : bricks.Wrapped(x, WallHeight - height).Darker();
            }

            bool joint = x % 8 == 7 || y % 8 == 7;
            // A dark rim, then coping stones 8 pixels wide with joints; further in than
            // CopingWidth the top is plain 'k'.
            return Palette.Of(!Within(x, y, CopingWidth) ? 'k' : Within(x, y, 1) ? 'K' : joint ? '2' : '3');
        });
    }
}
