/*
 * Finds all places first, then makes a sheet just large enough and copies the pictures in.
 * `Places` follows the order of the input.
 */
namespace Emberholt.Art.Core;

/// <summary>Pictures packed in rows, in order, with a gap so that filtering never bleeds between them.</summary>
public sealed record Atlas(Picture Picture, IReadOnlyList<(int X, int Y)> Places)
{
    public static Atlas Pack(IReadOnlyList<Picture> pictures, int maxWidth, int gap)
    {
        var places = new List<(int X, int Y)>();
        int x = gap;
        int y = gap;
        int right = 1;
        int bottom = 1;
        foreach (var picture in pictures)
        {
            // The first test lets a picture wider than `maxWidth` have a row to itself. With width
            // 400 and gap 2, a 150 after a 300 needs 456 and wraps.
            if (x > gap && x + picture.Width + gap > maxWidth)
            {
                x = gap;
                y = bottom;
            }

            places.Add((x, y));
            x += picture.Width + gap;
            right = Math.Max(right, x);
            bottom = Math.Max(bottom, y + picture.Height + gap);
        }

        var packed = new Picture(right, bottom);
        foreach (var (picture, place) in pictures.Zip(places))
        {
            packed.Blit(picture, place.X, place.Y);
        }

        return new Atlas(packed, places);
    }
}
