using System.Buffers.Binary;
using Emberholt.Engine.Content;
using Emberholt.Engine.Services;

namespace Emberholt.Engine.Graphics;

/// <summary>A PNG picture, named by its path in the content. Only the renderer decodes it.</summary>
public sealed class Picture : INamedContent<Picture>
{
    public const int MaxSide = 2048;

    private Picture(string name, byte[] png, int width, int height)
    {
        Name = name;
        Png = png;
        Width = width;
        Height = height;
    }

    public string Name { get; }
    public byte[] Png { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Whether the renderer grows every shape in it by one pixel, which makes a font's outline.</summary>
    public bool IsThickened { get; private init; }

    /// <summary>
    /// Up to the type of the first chunk. Decoders let another chunk come first, whose bytes could pose as a small size.
    /// </summary>
    private static ReadOnlySpan<byte> Signature =>
        [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52];

    public static Picture Load(ContentLibrary library, string name) =>
        ReadHeader(name, library.Source.Read(name))
        ?? throw new ContentException(name, $"expected a PNG of at most {MaxSide} pixels a side");

    /// <summary>A picture from outside the content; none when it does not decode.</summary>
    public static Picture? Decode(string name, byte[] png) =>
        ReadHeader(name, png) is { } picture && AppHost.Current.PictureDecodes?.Invoke(png) != false ? picture : null;

    /// <summary>The whole picture as a sprite.</summary>
    public Sprite ToSprite() => new(Name, this, new Area(0, 0, Width, Height), new Vector2(Width, Height) / 2);

    internal Picture Thicken() => new(Name, Png, Width, Height) { IsThickened = true };

    private static Picture? ReadHeader(string name, byte[] png)
    {
        if (png.Length < 24 || !png.AsSpan().StartsWith(Signature))
        {
            return null;
        }

        var width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        var height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        return width is > 0 and <= MaxSide && height is > 0 and <= MaxSide ? new Picture(name, png, width, height) : null;
    }
}
