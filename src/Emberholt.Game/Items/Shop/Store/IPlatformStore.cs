namespace Emberholt.Game.Items;

/// <summary>The platform's store, which sells products for real money.</summary>
public interface IPlatformStore
{
    /// <summary>
    /// Registers consumable products. The listener hears the outcome, at once or later, on the main loop.
    /// </summary>
    void Initialize(IStoreClient listener, IReadOnlyList<string> consumableIds);
}

/// <summary>A store that is ready to sell.</summary>
public interface IStoreCounter
{
    StoreProduct? FindProduct(string id);

    void StartPurchase(StoreProduct product);
}

/// <summary>Whatever one platform's store offers beyond selling. The game only keeps it.</summary>
public interface IStoreExtras;

/// <summary>Hears the store's answers.</summary>
public interface IStoreClient
{
    void OnInitialized(IStoreCounter controller, IStoreExtras extensions);

    void OnInitializeFailed(string reason);

    void OnPurchaseComplete(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, string reason);
}

/// <summary>A product, by the game's id and by the one that this store knows it under.</summary>
public sealed record StoreProduct(string Id, string IdInStore, bool IsAvailable);
