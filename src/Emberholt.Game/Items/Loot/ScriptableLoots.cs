namespace Emberholt.Game.Items;

/// <summary>A drop table for all monsters: each row goes to those in the same ten levels as its item.</summary>
public sealed class ScriptableLoots : ScriptableObjectNonAlloc
{
    private const int BandWidth = 10;

    private static readonly PeerLocal<Dictionary<int, List<ItemDropChance>>> cache = new(peer => peer.Content
        .All<ScriptableLoots>()
        .SelectMany(table => table.dropChances)
        .Where(row => row.item is UsableItem)
        .GroupBy(row => BandOf(((UsableItem)row.item!).minLevel))
        .ToDictionary(band => band.Key, band => band.ToList()));

    public ItemDropChance[] dropChances = [];

    /// <summary>The rows of all tables, by the first level of their band.</summary>
    public static IReadOnlyDictionary<int, List<ItemDropChance>> dict => cache.Value;

    public static bool HasDropForLevel(int level) => dict.ContainsKey(BandOf(level));

    public static List<ItemDropChance>? GetDropForLevel(int level) => dict.GetValueOrDefault(BandOf(level));

    private static int BandOf(int level) => level / BandWidth * BandWidth;
}
