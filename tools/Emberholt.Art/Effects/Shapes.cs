namespace Emberholt.Art.Effects;

/// <summary>The curves of light that effects are made of, in hard palette pixels.</summary>
public static class Shapes
{
    /// <summary>Paints a picture centred on a point.</summary>
    public static Picture Stamp(this Picture canvas, Picture stamp, float x, float y) =>
        canvas.Blit(stamp, (int)MathF.Round(x) - stamp.Width / 2, (int)MathF.Round(y) - stamp.Height / 2);

    /// <summary>The one-pixel edge of an ellipse.</summary>
    public static Picture Ring(int width, int height, char key)
    {
        var disc = PictureEdits.Ellipse(width, height, key);
        return Picture.Generate(width, height, (x, y) =>
            disc[x - 1, y].IsClear || disc[x + 1, y].IsClear || disc[x, y - 1].IsClear || disc[x, y + 1].IsClear
                ? disc[x, y]
                : default);
    }

    /// <summary>
    /// A picture from a key for each distance (1 at the edge) and angle (in turns, clockwise from the right).
    /// </summary>
    public static Picture Polar(int width, int height, Func<float, float, char> keyAt) =>
        Picture.Generate(width, height, (x, y) =>
        {
            var offset = new Vector2((2f * x + 1) / width - 1, (2f * y + 1) / height - 1);
            return Palette.Of(keyAt(offset.Length(), MathF.Atan2(offset.Y, offset.X) / MathF.Tau));
        });

    /// <summary>A blade's trail between two angles, fattest near its head, coloured from its outer edge in.</summary>
    public static Picture Crescent(int width, int height, float tail, float head, float thickness, string ramp) =>
        Polar(width, height, (distance, angle) =>
        {
            float along = (angle - tail - MathF.Floor(angle - tail)) / (head - tail);
            float depth = (1 - distance) / (thickness * MathF.Sin(MathF.PI * along * along));
            return along < 1 && distance <= 1 && depth < 1 ? ramp[(int)(depth * ramp.Length)] : Palette.Clear;
        });

    /// <summary>A star of pointed rays, coloured from its heart out, and empty inside the hollow distance.</summary>
    public static Picture Burst(int size, int rays, float heart, float hollow, string ramp) =>
        Polar(size, size, (distance, angle) =>
        {
            float point = Math.Abs((angle + 1) * rays % 1 * 2 - 1);
            float reach = distance / (heart + (1 - heart) * point * point);
            return reach < 1 && distance >= hollow ? ramp[(int)(reach * ramp.Length)] : Palette.Clear;
        });
}
