namespace Emberholt.Engine.Graphics;

/// <summary>
/// A character at its place. <c>Pen</c> is on the top of its line; <c>Index</c> is its place in the text.
/// </summary>
public record struct PlacedGlyph(char Character, Glyph Glyph, Vector2 Pen, Rgba? Color, int Index);
