namespace Emberholt.Game.Core;

/// <summary>The data assets of one kind by the stable hash of their name, built on first use.</summary>
/// <param name="exampleName">An asset name of this kind, for the advice that follows a duplicate.</param>
public sealed class AssetIndex<T>(string exampleName) where T : ScriptableObjectNonAlloc
{
    private readonly PeerLocal<Dictionary<int, T>?> cache = new();

    /// <summary>While two assets share a name this is empty, and each read logs the names again.</summary>
    public IReadOnlyDictionary<int, T> ByHash => Assets;

    private Dictionary<int, T> Assets => (cache.Value ??= Build()) ?? [];

    public T this[int hash] => Assets.TryGetValue(hash, out var asset)
        ? asset
        : throw new KeyNotFoundException(
            $"There is no {typeof(T).Name} with hash={hash}. Make sure that all {typeof(T).Name}s are in the " +
            "Resources folder so they are loaded properly.");

    private Dictionary<int, T>? Build()
    {
        var assets = ContentLibrary.Current.All<T>();
        var duplicates = assets.FindDuplicates(asset => asset.name);
        foreach (var duplicate in duplicates)
        {
            Log.Error(
                $"Resources folder contains multiple {typeof(T).Name}s with the name {duplicate}. If you are using " +
                $"subfolders like 'Warrior/{exampleName}' and 'Archer/{exampleName}', then rename them to " +
                $"'Warrior/(Warrior){exampleName}' and 'Archer/(Archer){exampleName}' instead.");
        }

        return duplicates.Count > 0 ? null : assets.ToDictionary(asset => asset.name.GetStableHashCode());
    }
}
