namespace Emberholt.Art.Core;

/// <summary>A named picture, with its own pivot (x, y) and nine-slice border (left, top, right, bottom) if any.</summary>
public sealed record Frame(string Name, Picture Picture, int[]? Pivot = null, int[]? Border = null);
