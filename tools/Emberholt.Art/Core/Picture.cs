using System.Runtime.InteropServices;
using StbImageWriteSharp;

namespace Emberholt.Art.Core;

/// <summary>
/// A rectangle of pixels, y down. Set, Fill and Blit change the picture and return it; the operations in
/// <see cref="PictureEdits"/> leave it alone and return a new one.
/// </summary>
public sealed class Picture(int width, int height)
{
    private readonly Rgba[] pixels = new Rgba[width * height];

    public int Width => width;

    public int Height => height;

    /// <summary>Outside the picture, reads give transparent and writes are ignored.</summary>
    public Rgba this[int x, int y]
    {
        get => Contains(x, y) ? pixels[y * width + x] : default;
        set
        {
            if (Contains(x, y))
            {
                pixels[y * width + x] = value;
            }
        }
    }

    /// <summary>A picture from rows of palette keys. Short rows are padded.</summary>
    public static Picture FromRows(params IReadOnlyList<string> rows) =>
        Generate(
            rows.Max(row => row.Length),
            rows.Count,
            (x, y) => x < rows[y].Length ? Palette.Of(rows[y][x]) : default);

    public static Picture Generate(int width, int height, Func<int, int, Rgba> colourAt)
    {
        var picture = new Picture(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                picture[x, y] = colourAt(x, y);
            }
        }

        return picture;
    }

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < width && y < height;

    public Picture Set(int x, int y, char key)
    {
        this[x, y] = Palette.Of(key);
        return this;
    }

    public Picture Fill(char key) => Fill(0, 0, width, height, key);

    public Picture Fill(int left, int top, int across, int down, char key)
    {
        var colour = Palette.Of(key);
        return Blit(Generate(across, down, (_, _) => colour), left, top);
    }

    /// <summary>Paints another picture over this one, with its top left at the given pixel.</summary>
    public Picture Blit(Picture other, int left = 0, int top = 0)
    {
        for (int y = 0; y < other.Height; y++)
        {
            for (int x = 0; x < other.Width; x++)
            {
                this[left + x, top + y] = other[x, y].Over(this[left + x, top + y]);
            }
        }

        return this;
    }

    public bool SameAs(Picture other) => width == other.Width && pixels.AsSpan().SequenceEqual(other.pixels);

    /// <summary>Red, green, blue and alpha of each pixel, row by row.</summary>
    public byte[] ToBytes() => MemoryMarshal.AsBytes(pixels.AsSpan()).ToArray();

    public void SavePng(string file)
    {
        using var stream = File.Create(file);
        new ImageWriter().WritePng(ToBytes(), width, height, ColorComponents.RedGreenBlueAlpha, stream);
    }
}
