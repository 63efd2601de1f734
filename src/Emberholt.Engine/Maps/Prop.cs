namespace Emberholt.Engine.Maps;

/// <summary>A tile that stands freely in the map, such as a tree or a house.</summary>
/// <param name="Tile">Its picture.</param>
/// <param name="Flips">How the picture is mirrored.</param>
/// <param name="Bounds">What the picture covers, in the world.</param>
/// <param name="SortY">The y by which it sorts among creatures, unless its tile is flat.</param>
public sealed record Prop(Tile Tile, TileFlips Flips, Area Bounds, float SortY)
{
    /// <summary>A lower or narrower prop hides nobody.</summary>
    private const float LeastCoverSize = 1.75f;

    /// <summary>The distance over which cover sets in, at the picture's edges.</summary>
    private const float Fringe = 0.5f;

    /// <summary>How well it hides someone who stands there, from 0 to 1.</summary>
    public float CoverOf(Vector2 feet)
    {
        if (Tile.Flat || Math.Min(Bounds.Width, Bounds.Height) < LeastCoverSize)
        {
            return 0;
        }

        var fromSides = Bounds.Width / 2 - Math.Abs(feet.X - Bounds.Center.X);
        var fromEnds = Math.Min(feet.Y - SortY, Bounds.Max.Y - Fringe - feet.Y);
        return Math.Clamp(Math.Min(fromSides, fromEnds) / Fringe, 0, 1);
    }
}
