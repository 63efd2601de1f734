namespace Emberholt.Engine.Graphics;

/// <summary>The bands in which the world is drawn, back to front.</summary>
public static class SortingLayers
{
    /// <summary>What lies flat on the ground, over the map's tiles.</summary>
    public const string Terrain = "Terrain";

    /// <summary>Creatures and props.</summary>
    public const string Standing = "Terrain+1";

    public const string Effects = "Effects";

    /// <summary>Names, bars and numbers. No light falls on it.</summary>
    public const string Overlay = "Overlay";

    internal const int TerrainRank = 0;
    internal const int StandingRank = 1;
    internal const int EffectsRank = 2;
    internal const int OverlayRank = 3;

    internal static int RankOf(string layer) => layer switch
    {
        Terrain => TerrainRank,
        Standing => StandingRank,
        Effects => EffectsRank,
        Overlay => OverlayRank,
        _ => throw new ArgumentException($"There is no sorting layer '{layer}'."),
    };
}
