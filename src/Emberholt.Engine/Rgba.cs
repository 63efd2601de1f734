using System.Globalization;

namespace Emberholt.Engine;

/// <summary>A colour of four bytes, with straight alpha.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static Rgba White => new(255, 255, 255);
    public static Rgba Black => new(0, 0, 0);
    public static Rgba Clear => new(0, 0, 0, 0);

    /// <summary>The opaque colour 0xRRGGBB.</summary>
    public static Rgba FromRgb(int rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Rgba color)
    {
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#'
            || !uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        color = text.Length == 7 ? FromRgb((int)value) : FromRgb((int)(value >> 8)) with { A = (byte)value };
        return true;
    }

    public static Rgba operator *(Rgba a, Rgba b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    /// <summary>This colour with its alpha multiplied by an opacity of 0 to 1.</summary>
    public Rgba Fade(float opacity) => this with { A = (byte)(A * Math.Clamp(opacity, 0, 1)) };

    public int ToRgb() => R << 16 | G << 8 | B;

    public override string ToString() => $"#{R:x2}{G:x2}{B:x2}{A:x2}";
}
