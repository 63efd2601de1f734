namespace Emberholt.Engine.Maps;

/// <summary>A tile that stands freely in the map, such as a tree or a house.</summary>
/// <param name="Tile">Its picture.</param>
/// <param name="Flips">How the picture is mirrored.</param>
/// <param name="Bounds">What the picture covers, in the world.</param>
/// <param name="SortY">The y by which it sorts among creatures, unless its tile is flat.</param>
public sealed record Prop(Tile Tile, TileFlips Flips, Area Bounds, float SortY);
