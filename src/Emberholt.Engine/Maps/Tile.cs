using Emberholt.Engine.Graphics;

namespace Emberholt.Engine.Maps;

/// <summary>One picture of a tileset.</summary>
public sealed class Tile
{
    public required Picture Image { get; init; }

    /// <summary>The part of the image, in pixels from its top left.</summary>
    public required Area Source { get; init; }

    /// <summary>Whether a prop of it lies on the ground instead of sorting by depth.</summary>
    public bool Flat { get; internal set; }

    /// <summary>How far above its bottom edge a prop of it sorts, in pixels.</summary>
    public int SortOffset { get; internal set; }

    /// <summary>How far a prop of it shines in the dark, in pixels.</summary>
    public int Light { get; internal set; }

    /// <summary>Empty for a still tile.</summary>
    public IReadOnlyList<TileFrame> Animation { get; internal set; } = [];

    /// <summary>The outlines that block the way, in pixels from the tile's top left.</summary>
    internal IReadOnlyList<Vector2[]> Collision { get; set; } = [];

    /// <summary>The tile to show at a time in seconds: itself, or a frame of its animation.</summary>
    public Tile At(double time)
    {
        if (Animation.Count == 0)
        {
            return this;
        }

        var end = time % Animation[^1].End;
        var frame = 0;
        while (frame < Animation.Count - 1 && Animation[frame].End <= end)
        {
            frame++;
        }

        return Animation[frame].Tile;
    }
}

/// <summary>A frame of a tile's animation, which shows until <paramref name="End"/> seconds into the loop.</summary>
public readonly record struct TileFrame(Tile Tile, double End);
