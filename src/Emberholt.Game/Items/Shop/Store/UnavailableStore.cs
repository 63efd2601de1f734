namespace Emberholt.Game.Items;

/// <summary>The store of a platform that has none.</summary>
public sealed class UnavailableStore : IPlatformStore
{
    public void Initialize(IStoreClient listener, IReadOnlyList<string> consumableIds) =>
        listener.OnInitializeFailed("NoStoreOnThisPlatform");
}
