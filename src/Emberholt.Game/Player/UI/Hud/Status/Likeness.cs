namespace Emberholt.Game.Players;

/// <summary>A player's head and shoulders, from the layers that they wear.</summary>
public sealed class Likeness : Widget
{
    private const string Pose = "idle_down_0";

    /// <summary>Layout units to a pixel of a layer.</summary>
    private const float Zoom = 4;

    /// <summary>From the middle of the face to the feet, in pixels of a layer.</summary>
    private static readonly Vector2 ToFeet = new(0, 16);

    private SubAnimation[] layers = [];

    public Player? Sitter
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                var worn = value?.equipmentInfo.Select(slot => slot.location).OfType<SubAnimation>() ?? [];
                layers = [.. worn.OrderBy(layer => layer.layerDown)];
            }
        }
    }

    protected override void Draw(Painter painter)
    {
        using var clipped = painter.Clipped(Rect);
        foreach (var layer in layers)
        {
            if (layer.FindFrame(Pose) is { } sprite)
            {
                var place = new Area(Rect.Center + (ToFeet - sprite.Pivot) * Zoom, sprite.Size * Zoom);
                painter.Sprite(sprite, place, layer.renderer?.Color ?? Rgba.White);
            }
        }
    }
}
