namespace Emberholt.Art.Core;

/// <summary>Operations that derive a new picture from an old one.</summary>
public static class PictureEdits
{
    public static Picture Copy(this Picture p) => p.Shift(0, 0);

    public static Picture Map(this Picture p, Func<Rgba, Rgba> change) =>
        Picture.Generate(p.Width, p.Height, (x, y) => change(p[x, y]));

    /// <summary>Swaps left and right.</summary>
    public static Picture Mirror(this Picture p) =>
        Picture.Generate(p.Width, p.Height, (x, y) => p[p.Width - 1 - x, y]);

    /// <summary>Swaps top and bottom.</summary>
    public static Picture Flip(this Picture p) =>
        Picture.Generate(p.Width, p.Height, (x, y) => p[x, p.Height - 1 - y]);

    /// <summary>Turns clockwise by quarter turns; negative turns go the other way.</summary>
    public static Picture Rotate(this Picture p, int quarters = 1) =>
        (quarters & 3) == 0
            ? p.Copy()
            : Picture.Generate(p.Height, p.Width, (x, y) => p[y, p.Height - 1 - x]).Rotate(quarters - 1);

    /// <summary>The picture as a left half, joined with its mirror image.</summary>
    public static Picture Symmetric(this Picture p) => p.Crop(0, 0, p.Width * 2, p.Height).Blit(p.Mirror(), p.Width);

    public static Picture Shift(this Picture p, int right, int down) => p.Crop(-right, -down, p.Width, p.Height);

    /// <summary>A rectangle of the picture. It may reach outside, which adds transparent pixels.</summary>
    public static Picture Crop(this Picture p, int left, int top, int width, int height) =>
        Picture.Generate(width, height, (x, y) => p[left + x, top + y]);

    public static Picture Pad(this Picture p, int margin) =>
        p.Crop(-margin, -margin, p.Width + 2 * margin, p.Height + 2 * margin);

    public static Picture Centre(this Picture p, int width, int height) =>
        p.Crop((p.Width - width) / 2, (p.Height - height) / 2, width, height);

    /// <summary>The smallest rectangle that holds every painted pixel.</summary>
    public static (int Left, int Top, int Width, int Height) Bounds(this Picture p)
    {
        int[] columns = [.. Enumerable.Range(0, p.Width).Where(x => AnyPainted(p.Height, y => p[x, y]))];
        int[] rows = [.. Enumerable.Range(0, p.Height).Where(y => AnyPainted(p.Width, x => p[x, y]))];
        return rows.Length == 0 ? default : (columns[0], rows[0], columns[^1] - columns[0] + 1, rows[^1] - rows[0] + 1);
    }

    public static Picture Trim(this Picture p)
    {
        var (left, top, width, height) = p.Bounds();
        return p.Crop(left, top, width, height);
    }

    public static Picture Scale(this Picture p, int factor) =>
        Picture.Generate(p.Width * factor, p.Height * factor, (x, y) => p[x / factor, y / factor]);

    /// <summary>Replaces palette keys, all at once: "rR>bB" turns r into b and R into B.</summary>
    public static Picture Recolour(this Picture p, string keyMap)
    {
        string[] sides = keyMap.Split('>');
        if (sides.Length != 2 || sides[0].Length != sides[1].Length)
        {
            throw new FormatException($"'{keyMap}' needs as many keys after '>' as before it.");
        }

        var swaps = sides[0].Zip(sides[1]).ToDictionary(pair => Palette.Of(pair.First), pair => Palette.Of(pair.Second));
        return p.Map(colour => swaps.GetValueOrDefault(colour, colour));
    }

    public static Picture Recolour(this Picture p, string from, string to) => p.Recolour($"{from}>{to}");

    /// <summary>Clears the pixels that another picture paints.</summary>
    public static Picture Without(this Picture p, Picture cover) =>
        Picture.Generate(p.Width, p.Height, (x, y) => cover[x, y].IsClear ? p[x, y] : default);

    public static Picture Silhouette(this Picture p, char key) => p.Map(colour => Palette.Of(key).WithAlpha(colour.A));

    /// <summary>Scales every pixel's alpha; 255 changes nothing.</summary>
    public static Picture Fade(this Picture p, int alpha) => p.Map(colour => colour.WithAlpha(colour.A * alpha / 255));

    /// <summary>Draws one colour around the opaque pixels. The size stays, so leave a margin.</summary>
    public static Picture Outline(this Picture p, char key) => p.Outline(_ => Palette.Of(key));

    /// <summary>Draws around the opaque pixels in the darkest shade that goes with each.</summary>
    public static Picture Outline(this Picture p) => p.Outline(DarkShade);

    /// <summary>Lays a translucent ellipse of the given size under the picture, centred on a point.</summary>
    public static Picture GroundShadow(this Picture p, int centreX, int centreY, int width, int height) =>
        new Picture(p.Width, p.Height)
            .Blit(Ellipse(width, height, '~'), centreX - width / 2, centreY - height / 2)
            .Blit(p);

    public static Picture Ellipse(int width, int height, char key) =>
        Picture.Generate(width, height, (x, y) =>
        {
            var fromCentre = new Vector2((2f * x + 1) / width - 1, (2f * y + 1) / height - 1);
            return fromCentre.LengthSquared() <= 1 ? Palette.Of(key) : default;
        });

    private static Picture Outline(this Picture p, Func<Rgba, Rgba> shadeBeside) =>
        Picture.Generate(p.Width, p.Height, (x, y) =>
        {
            Rgba[] neighbours = [p[x, y - 1], p[x - 1, y], p[x + 1, y], p[x, y + 1]];
            var beside = neighbours.FirstOrDefault(colour => colour.IsOpaque);
            return p[x, y].IsOpaque || beside.IsClear ? p[x, y] : shadeBeside(beside);
        });

    private static Rgba DarkShade(Rgba colour) => Palette.Of(Palette.KeyOf(colour) switch
    {
        '6' or '7' or '8' or '9' or '0' or 'a' or 'A' or 's' or 'S' or 'o' or 'O' or 'y' or 'Y' => '5',
        'D' or 'g' or 'G' or 'h' or 'H' or 't' or 'T' or 'C' or 'e' or 'E' => 'd',
        'N' or 'b' or 'B' or 'c' => 'n',
        'M' or 'r' or 'R' or 'q' or 'Q' or 'i' => 'm',
        'V' or 'p' or 'P' => 'v',
        '2' or '3' or '4' or 'w' => 'K',
        _ => 'k',
    });

    private static bool AnyPainted(int count, Func<int, Rgba> colourAt) =>
        Enumerable.Range(0, count).Any(i => !colourAt(i).IsClear);
}
