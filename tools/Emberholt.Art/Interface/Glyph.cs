namespace Emberholt.Art.Interface;

/// <summary>A character's picture, how far it starts below the top of the capitals, and how far it moves the pen.</summary>
public sealed record Glyph(Picture Picture, int Top, int Advance)
{
    private const int LastSlantedRow = 3;

    /// <summary>A glyph as drawn, followed by one pixel of space.</summary>
    public static Glyph Of(Picture picture) => new(picture, 0, picture.Width + 1);

    public static Glyph Space(int advance) => new(new Picture(0, 0), 0, advance);

    /// <summary>Thickens every stroke to the right, except where that would close a one-pixel gap.</summary>
    public Glyph Bold() => new(
        Picture.Generate(
            Picture.Width + 1,
            Picture.Height,
            (x, y) => Picture[x, y].IsClear && Picture[x + 1, y].IsClear ? Picture[x - 1, y] : Picture[x, y]),
        Top,
        Advance + 1);

    /// <summary>Leans the upper half one pixel to the right.</summary>
    public Glyph Italic() => this with
    {
        Picture = Picture.Generate(
            Picture.Width + 1,
            Picture.Height,
            (x, y) => Picture[y + Top <= LastSlantedRow ? x - 1 : x, y]),
    };
}
