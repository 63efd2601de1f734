namespace Emberholt.Art.Interface;

/// <summary>Gradients and scatter that stay within the palette, and come out the same on every run.</summary>
public static class Dither
{
    private static readonly int[] Order = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    /// <summary>The shade at a place from 0 to 1 along a ramp: flat bands, woven where they meet.</summary>
    public static Rgba Shade(string ramp, float place, int x, int y)
    {
        float band = Math.Clamp(place, 0, 1) * (ramp.Length - 1);
        float blend = (band % 1 - 0.5f) * 2 + 0.5f;
        bool next = blend > (Order[(y & 3) * 4 + (x & 3)] + 0.5f) / Order.Length;
        return Palette.Of(ramp[(int)band + (next ? 1 : 0)]);
    }

    /// <summary>A fixed pseudo-random number from 0 up to the limit for each pair of numbers.</summary>
    public static int Scatter(int a, int b, int limit)
    {
        uint mixed = (uint)a * 0x9E3779B1 + (uint)b * 0x85EBCA77 + 1;
        mixed = (mixed ^ (mixed >> 15)) * 0x2C1B3C6D;
        return (int)((mixed ^ (mixed >> 13)) % limit);
    }
}
