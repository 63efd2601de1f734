/*
 * Answers where a picture lies on the graphics card. PlaceOf remembers each answer, so a picture
 * is decoded and uploaded on its first request and merely looked up afterwards. Upload offers the
 * image to the pages in order and adds a page when none has room, while Page.Reserve only keeps
 * the books on which space is taken. Space is not handed back before Dispose unloads the pages.
 * Raylib's window must be open throughout, since the textures belong to its graphics context.
 */
using Emberholt.Engine.Graphics;
using Raylib_cs;

namespace Emberholt.Desktop.Rendering;

/// <summary>Where a picture lies on the graphics card.</summary>
internal readonly record struct AtlasPlace(uint Texture, Vector2 Origin);

/// <summary>Packs pictures into a few large textures as they are first drawn, so that most frames are one batch.</summary>
internal sealed unsafe class TextureAtlas : IDisposable
{
    /// <summary>
    /// An image with sides up to this length fits an empty page, which lets the search in Upload
    /// end.
    /// </summary>
    public const int PageSide = Picture.MaxSide;

    // Keeps a turned sprite from sampling its neighbour.
    private const int Gap = 1;

    private readonly Dictionary<Picture, AtlasPlace> places = [];
    private readonly List<Page> pages = [];

    public TextureAtlas()
    {
        var white = Raylib.GenImageColor(4, 4, Color.White);
        var place = Upload(white);
        // Points at the middle of the 4 × 4 block, so that filtering between neighbours still
        // reads white.
        White = place with { Origin = place.Origin + new Vector2(2) };
    }

    /// <summary>A white pixel, for plain fills.</summary>
    public AtlasPlace White { get; }

    public static bool Decodes(byte[] png)
    {
        var image = Raylib.LoadImageFromMemory(".png", png);
        var valid = Raylib.IsImageValid(image);
        Raylib.UnloadImage(image);
        return valid;
    }

    public AtlasPlace PlaceOf(Picture picture)
    {
        if (!places.TryGetValue(picture, out var place))
        {
            places[picture] = place = Upload(Decode(picture));
        }

        return place;
    }

    public void Dispose() => pages.ForEach(page => Raylib.UnloadTexture(page.Texture));

    private static Image Decode(Picture picture)
    {
        var image = Raylib.LoadImageFromMemory(".png", picture.Png);
        if (!Raylib.IsImageValid(image))
        {
            Console.Error.WriteLine($"{picture.Name} does not decode.");
            // PlaceOf stores this transparent image's place too, so the message is not repeated at
            // every draw.
            return Raylib.GenImageColor(picture.Width, picture.Height, Color.Blank);
        }

        // Thicken reads four bytes per pixel, and UpdateTextureRec copies raw bytes that must
        // match the page's own format.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        if (picture.IsThickened)
        {
            Thicken(new Span<Color>(image.Data, image.Width * image.Height), image.Width);
        }

        return image;
    }

    private static void Thicken(Span<Color> pixels, int width)
    {
        // Decisions are read from this copy; otherwise freshly painted pixels would spread in
        // turn.
        var thin = pixels.ToArray();
        var height = pixels.Length / width;
        for (var i = 0; i < thin.Length; i++)
        {
            var (y, x) = Math.DivRem(i, width);
            for (var row = Math.Max(0, y - 1); thin[i].A > 0 && row <= Math.Min(height - 1, y + 1); row++)
            {
                // Paints columns x - 1 to x + 1, cut at the edges: x = 0 fills the range 0..2,
                // which is columns 0 and 1.
                pixels[(row * width + Math.Max(0, x - 1))..(row * width + Math.Min(width, x + 2))].Fill(Color.White);
            }
        }
    }

    /// <summary>Copies the image into a page and frees it.</summary>
    private AtlasPlace Upload(Image image)
    {
        for (var i = 0; ; i++)
        {
            if (i == pages.Count)
            {
                pages.Add(new Page());
            }

            if (pages[i].Reserve(image.Width, image.Height) is { } origin)
            {
                Raylib.UpdateTextureRec(pages[i].Texture, new Rectangle(origin, image.Width, image.Height), image.Data);
                Raylib.UnloadImage(image);
                return new AtlasPlace(pages[i].Texture.Id, origin);
            }
        }
    }

    /// <summary>One texture, filled in shelves from the top.</summary>
    private sealed class Page
    {
        private readonly List<(int Top, int Height, int Used)> shelves = [];
        private int bottom;

        public Page()
        {
            var blank = Raylib.GenImageColor(PageSide, PageSide, Color.Blank);
            Texture = Raylib.LoadTextureFromImage(blank);
            Raylib.UnloadImage(blank);
        }

        public Texture2D Texture { get; }

        public Vector2? Reserve(int width, int height)
        {
            // A shelf must be high enough but at most twice the image's height, to limit waste: a
            // shelf of 16 takes a height of 8 but not 7.
            var index = shelves.FindIndex(s => height <= s.Height && height * 2 >= s.Height && s.Used + width <= PageSide);
            if (index < 0)
            {
                if (bottom + height > PageSide)
                {
                    return null;
                }

                index = shelves.Count;
                shelves.Add((bottom, height, 0));
                bottom += height + Gap;
            }

            var shelf = shelves[index];
            // The local copy still holds the old Used, which is the image's left edge. After a
            // first width of 16, the next image starts at 17.
            shelves[index] = shelf with { Used = shelf.Used + width + Gap };
            return new Vector2(shelf.Used, shelf.Top);
        }
    }
}
