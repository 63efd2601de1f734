namespace Emberholt.Engine.Graphics;

/// <summary>Turns a sprite that is scaled, mirrored or turned about its pivot into a quad.</summary>
internal static class SpriteDrawing
{
    public static void AddPlaced(
        this DrawList list, Sprite sprite, Vector2 anchor, Vector2 scale, float degrees, Rgba color, Rgba flash = default)
    {
        var source = sprite.Source;
        var from = -sprite.Pivot * scale;
        var to = from + source.Size * scale;
        if (degrees == 0)
        {
            var mirrored = new Area(
                scale.X < 0 ? source.Max.X : source.X,
                scale.Y < 0 ? source.Max.Y : source.Y,
                MathF.CopySign(source.Width, scale.X),
                MathF.CopySign(source.Height, scale.Y));
            var target = Area.Between(anchor + Vector2.Min(from, to), anchor + Vector2.Max(from, to));
            list.Add(sprite.Picture, mirrored, target, color, flash);
            return;
        }

        // The screen's y runs down, which reverses the sense of a turn.
        var turn = Matrix3x2.CreateRotation(-float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(anchor);
        list.Add(sprite.Picture, At(0, 0), At(0, 1), At(1, 1), At(1, 0), color, flash);

        Corner At(float x, float y) => new(
            Vector2.Transform(from + (to - from) * new Vector2(x, y), turn),
            source.Min + source.Size * new Vector2(x, y));
    }
}
