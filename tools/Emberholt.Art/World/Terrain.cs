namespace Emberholt.Art.World;

/// <summary>
/// What lies on a cell, over the meadow grass that is everywhere. Later kinds are painted over earlier ones.
/// </summary>
[Flags]
public enum Terrain
{
    Grass = 0,
    LongGrass = 1 << 0,
    Heath = 1 << 1,
    ForestFloor = 1 << 2,
    LeafLitter = 1 << 3,
    Thicket = 1 << 4,
    Sand = 1 << 5,
    Dirt = 1 << 6,
    Field = 1 << 7,
    Cobbles = 1 << 8,
    CaveFloor = 1 << 9,
    Gravel = 1 << 10,
    CaveMoss = 1 << 11,
    Scorched = 1 << 12,
    Slabs = 1 << 13,
    Flagstones = 1 << 14,
    Water = 1 << 15,
    Depths = 1 << 16,
    Lava = 1 << 17,
    Rock = 1 << 18,
    Masonry = 1 << 19,

    /// <summary>Rock that is under the open sky, and so has grass on top.</summary>
    Highland = 1 << 20,

    /// <summary>Walkable, whatever lies beneath.</summary>
    Deck = 1 << 21,

    /// <summary>Kept free of scattered props.</summary>
    Reserved = 1 << 22,

    /// <summary>Kept free of flowers and tufts.</summary>
    Mown = 1 << 23,

    Blocking = Thicket | Water | Lava | Rock | Masonry,
}
