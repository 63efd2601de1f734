namespace Emberholt.Engine.Graphics;

/// <summary>Shows a sprite in the world, with its pivot on the object's position.</summary>
public sealed class SpriteView() : Drawable(SortingLayers.Standing)
{
    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }

    /// <summary>The colour of the hit flash.</summary>
    public Rgba MaskColor { get; set; } = Rgba.White;

    /// <summary>From 0, the sprite's own colours, to 1, all <see cref="MaskColor"/>.</summary>
    public float MaskAmount { get; set; }

    /// <summary>The text that carries this sprite along, as a caption does its bar, and draws it; none draws it itself.</summary>
    internal WorldText? Carrier { get; set; }

    internal override float Reach => Sprite is { } sprite ? (sprite.Size.X + sprite.Size.Y) / Sprite.PixelsPerUnit : 0;

    internal override void Draw(DrawList list, in Viewport view, Vector2 position)
    {
        if (Carrier is not { IsRunning: true })
        {
            Draw(list, view, position, Vector2.Zero);
        }
    }

    /// <summary>Drawn by the text that carries it, moved as far as that text moved.</summary>
    internal void DrawCarried(DrawList list, in Viewport view, Vector2 shift)
    {
        if (IsRunning && Sprite is not null)
        {
            Draw(list, view, Position, shift);
        }
    }

    /// <summary>A mark of the overlay, such as a bar or a bubble over a head, which labels keep clear of.</summary>
    internal override void Occupy(DrawList list, in Viewport view, Vector2 position)
    {
        if (Rank == SortingLayers.OverlayRank && Carrier is not { IsRunning: true } && ScreenBox(view) is { } area)
        {
            list.Occupy(area, OwnerOnScreen(view, position), text: false);
        }
    }

    /// <summary>Where it draws on the screen, or none where it shows nothing.</summary>
    internal Area? ScreenBox(in Viewport view)
    {
        if (Sprite is not { } sprite || Color.A == 0)
        {
            return null;
        }

        var (scale, _) = Placed(view);
        var from = -sprite.Pivot * scale;
        var to = from + sprite.Size * scale;
        var anchor = DrawList.Snap(view.ToScreen(Position));
        var area = Area.Between(anchor + Vector2.Min(from, to), anchor + Vector2.Max(from, to));
        return area.Width > 0 && area.Height > 0 ? area : null;
    }

    private void Draw(DrawList list, in Viewport view, Vector2 position, Vector2 shift)
    {
        var (scale, rotation) = Placed(view);
        var anchor = DrawList.Snap(view.ToScreen(position)) + shift;
        list.AddPlaced(Sprite!, anchor, scale, rotation, Color, MaskColor.Fade(MaskAmount));
    }

    /// <summary>Screen pixels to a pixel of the sprite, mirrored where negative, and the turn in degrees.</summary>
    private (Vector2 Scale, float Rotation) Placed(in Viewport view)
    {
        var scale = new Vector2(view.Scale / Sprite.PixelsPerUnit);
        var rotation = 0f;
        var tilt = 0f;
        for (var node = Object; node is not null; node = node.Parent)
        {
            scale *= node.LocalScale;
            rotation += node.Rotation;
            tilt += node.Tilt;
        }

        scale.X *= FlipX ? -1 : 1;
        scale.Y *= tilt == 0 ? 1 : MathF.Cos(float.DegreesToRadians(tilt));
        return (scale, rotation);
    }
}
