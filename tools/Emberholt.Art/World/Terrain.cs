namespace Emberholt.Art.World;

/// <summary>What lies on a cell, over the meadow grass that is everywhere. Later kinds are painted over earlier ones.</summary>
[Flags]
public enum Terrain
{
    Grass = 0,
    LongGrass = 1 << 0,
    Heath = 1 << 1,
    ForestFloor = 1 << 2,
    Thicket = 1 << 3,
    Sand = 1 << 4,
    Dirt = 1 << 5,
    Field = 1 << 6,
    Cobbles = 1 << 7,
    CaveFloor = 1 << 8,
    Scorched = 1 << 9,
    Flagstones = 1 << 10,
    Water = 1 << 11,
    Lava = 1 << 12,
    Rock = 1 << 13,
    Masonry = 1 << 14,

    /// <summary>Rock that is under the open sky, and so has grass on top.</summary>
    Highland = 1 << 15,

    /// <summary>Walkable, whatever lies beneath.</summary>
    Deck = 1 << 16,

    /// <summary>Kept free of scattered props.</summary>
    Reserved = 1 << 17,

    Blocking = Thicket | Water | Lava | Rock | Masonry,
}
