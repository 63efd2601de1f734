/*
 * Feeds one tile map into the drawing of a frame. OnCreate makes it its peer's Stage.Map, and its
 * methods then supply separate parts on request: the light of glowing props, the props in view,
 * and the tiles of the layers whose Above matches the pass. Props are copied at construction, so
 * later changes to the map's list are not seen.
 */
using Emberholt.Engine.Maps;
using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Graphics;

/// <summary>Shows a map's tiles and props to the cameras that see its object's layer.</summary>
internal sealed class MapView(TileMap map) : Component
{
    private const float LampHeight = 0.75f;

    private readonly Prop[] props = [.. map.Props];
    /// <summary>
    /// Runs parallel to props: index i means the same prop in both, which ShowProps relies on.
    /// </summary>
    private readonly Area[] propBounds = [.. map.Props.Select(prop => prop.Bounds)];
    private readonly Prop[] lamps = [.. map.Props.Where(prop => prop.Tile.Light > 0)];

    public void ShowLamps(FrameLight light, in Viewport view)
    {
        foreach (var lamp in lamps)
        {
            var position = new Vector2(lamp.Bounds.Center.X, lamp.SortY + LampHeight);
            // At 16 pixels to a unit, a Light of 48 is passed on as 3.
            light.AddLamp(view, position, lamp.Tile.Light / Sprite.PixelsPerUnit);
        }
    }

    public void ShowProps(Stage stage, in Viewport view)
    {
        for (var i = 0; i < propBounds.Length; i++)
        {
            if (propBounds[i].Overlaps(view.World))
            {
                stage.Show(props[i]);
            }
        }
    }

    public void DrawTiles(DrawList list, in Viewport view, bool above)
    {
        // The margin covers the pixel by which a view may be rounded.
        var seen = view.World.Grow(1 / view.Scale).Intersect(map.Bounds);
        for (var i = 0; i < map.Layers.Count; i++)
        {
            var layer = map.Layers[i];
            // Tiles cut by the edge of the view count too: a span from 2.3 to 5.1 visits 2, 3, 4
            // and 5. Testing Above here skips a whole layer at once.
            for (var y = (int)seen.Y; layer.Above == above && y < seen.Max.Y; y++)
            {
                for (var x = (int)seen.X; x < seen.Max.X; x++)
                {
                    if (layer[x, y] is ({ } tile, var flips))
                    {
                        Draw(list, view, tile, flips, new Area(x, y, 1, 1), Rgba.White);
                    }
                }
            }
        }
    }

    public void Draw(DrawList list, in Viewport view, Tile tile, TileFlips flips, Area bounds, Rgba color)
    {
        tile = tile.At(Clock.Now);
        var from = view.ToScreen(new Vector2(bounds.X, bounds.Max.Y));
        var to = view.ToScreen(new Vector2(bounds.Max.X, bounds.Y));
        if (flips == TileFlips.None)
        {
            list.Add(tile.Image, tile.Source, Area.Between(from, to), color);
            return;
        }

        var source = tile.Source;
        var across = (flips & TileFlips.Horizontal) != 0 ? 1 : 0;
        var down = (flips & TileFlips.Vertical) != 0 ? 1 : 0;
        if ((flips & TileFlips.Diagonal) == 0)
        {
            var mirrored = Area.Between(Texel(across, down), Texel(1 - across, 1 - down));
            list.Add(tile.Image, mirrored, Area.Between(from, to), color);
        }
        else
        {
            // A diagonal flip exchanges the axes, which a source rectangle cannot express, so the
            // corners are given one by one. With Horizontal added, the source's top left lands at
            // the top right, a quarter turn clockwise.
            list.Add(tile.Image, Swapped(0, 0), Swapped(0, 1), Swapped(1, 1), Swapped(1, 0), color);
        }

        Vector2 Texel(int x, int y) => source.Min + source.Size * new Vector2(x, y);

        Corner Swapped(int x, int y) => new(DrawList.Snap(from + (to - from) * new Vector2(x, y)), Texel(y ^ down, x ^ across));
    }

    protected internal override void OnCreate() => Stage.Of(Peer).Map = this;
}
