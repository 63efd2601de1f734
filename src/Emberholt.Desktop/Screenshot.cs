/*
 * Holds a copy of the window's pixels, taken by Take, which can be read by point or written out by
 * SavePng.
 */
using Emberholt.Engine;
using Raylib_cs;

namespace Emberholt.Desktop;

/// <summary>The pixels of the window, row by row from the top left.</summary>
public sealed unsafe class Screenshot(Rgba[] pixels, int width)
{
    public int Width { get; } = width;
    public int Height { get; } = pixels.Length / width;
    public IReadOnlyList<Rgba> Pixels => pixels;

    /// <summary>
    /// Fractions are cut off: at a width of 100, the point (3.7, 2.2) reads index 203.
    /// </summary>
    public Rgba this[Vector2 point] => pixels[(int)point.Y * Width + (int)point.X];

    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        fixed (Rgba* first = pixels)
        {
            // Borrows the pinned array, so it must not be given to UnloadImage, which would free
            // managed memory.
            var image = new Image
            {
                Data = first,
                Width = Width,
                Height = Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            if (!Raylib.ExportImage(image, path))
            {
                throw new IOException($"Cannot write {path}.");
            }
        }
    }

    internal static Screenshot Take()
    {
        var image = Raylib.LoadImageFromScreen();
        // ToArray copies the pixels out before UnloadImage frees the native memory under the span.
        var shot = new Screenshot(new Span<Rgba>(image.Data, image.Width * image.Height).ToArray(), image.Width);
        Raylib.UnloadImage(image);
        return shot;
    }
}
