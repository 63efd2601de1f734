using Emberholt.Engine.Content;

namespace Emberholt.Engine.Graphics;

/// <summary>The fixed edges of a nine-slice sprite, in its pixels.</summary>
public readonly record struct SpriteBorder(int Left, int Top, int Right, int Bottom);

/// <summary>A rectangle of a picture. Content names it "sheet:frame".</summary>
/// <param name="name">The frame's name, without the sheet's.</param>
/// <param name="picture">Where its pixels are.</param>
/// <param name="source">Its rectangle there.</param>
/// <param name="pivot">The pixel, from its top left, that stands on an object's position.</param>
/// <param name="border">All zero unless it is nine-slice.</param>
public sealed class Sprite(string name, Picture picture, Area source, Vector2 pivot, SpriteBorder border = default)
    : INamedContent<Sprite>
{
    public const float PixelsPerUnit = 16;

    public string Name { get; } = name;
    public Picture Picture { get; } = picture;
    public Area Source { get; } = source;
    public Vector2 Pivot { get; } = pivot;
    public SpriteBorder Border { get; } = border;

    /// <summary>In pixels.</summary>
    public Vector2 Size => Source.Size;

    public static Sprite Load(ContentLibrary library, string name) => name.Split(':') is [var sheet, var frame]
        ? library.Load<SpriteSheet>(sheet)[frame]
        : throw new ContentException(name, "expected a sheet, a colon and a frame");

    /// <summary>The sprite "sheet:frame" of the current peer's content.</summary>
    public static Sprite Named(string name) => ContentLibrary.Current.Load<Sprite>(name);

    public override string ToString() => Name;
}
