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

    internal override float Reach => Sprite is { } sprite ? (sprite.Size.X + sprite.Size.Y) / Sprite.PixelsPerUnit : 0;

    internal override void Draw(DrawList list, in Viewport view, Vector2 position)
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
        var anchor = DrawList.Snap(view.ToScreen(position));
        list.AddPlaced(Sprite!, anchor, scale, rotation, Color, MaskColor.Fade(MaskAmount));
    }
}
