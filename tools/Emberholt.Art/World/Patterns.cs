namespace Emberholt.Art.World;

/// <summary>Repeating pictures, and steps along the palette's ramps.</summary>
public static class Patterns
{
    private static readonly string[] Ramps = ["kK1234w", "k567890", "kdDgGhH", "knNbBc", "dtTC", "kmMrR", "6oOyY", "DeE"];

    private static readonly Dictionary<Rgba, Rgba> NextDarker = Ramps
        .SelectMany(ramp => ramp.Skip(1).Zip(ramp))
        .ToDictionary(step => Palette.Of(step.First), step => Palette.Of(step.Second));

    public static Rgba Darker(this Rgba colour) => NextDarker.GetValueOrDefault(colour, colour);

    /// <summary>The pixel of a picture that repeats for ever to the right and downwards.</summary>
    public static Rgba Wrapped(this Picture pattern, int x, int y) => pattern[x % pattern.Width, y % pattern.Height];

    public static Picture Repeat(this Picture pattern, int width, int height) =>
        Picture.Generate(width, height, pattern.Wrapped);

    /// <summary>Casts a hard shadow on a rectangle of the picture, in place.</summary>
    public static Picture Darken(this Picture picture, int left, int top, int width, int height) =>
        picture.Blit(picture.Crop(left, top, width, height).Map(Darker), left, top);

    /// <summary>The grids NAME_0, NAME_1, and so on.</summary>
    public static Picture[] Family(this GridFile grids, string name) =>
        [.. Enumerable.InfiniteSequence(0, 1).Select(i => $"{name}_{i}").TakeWhile(grids.Has).Select(key => grids[key])];
}
