/*
 * Brings the four gold packs to the platform's store and passes purchases to it. OnStart asks the
 * store to register the products; its answer arrives in OnInitialized, which keeps the controller
 * and extensions in static slots. The purchase methods, which the shop's buttons call, are static
 * and read those slots, so no purchase starts before the store has answered. Outcomes go on to
 * PurchaseManager.
 */
namespace Emberholt.Game.Items;

/// <summary>Registers the four gold packs with the platform's store, and starts their purchase.</summary>
public sealed class IAPManager(IPlatformStore store) : Component, IStoreClient
{
    public const string GoldPack = "com.orvessa.emberholt.goldpack";
    public const string GoldPack500 = "com.orvessa.emberholt.goldpack500";
    public const string GoldPack1500 = "com.orvessa.emberholt.goldpack1500";
    public const string GoldPack4500 = "com.orvessa.emberholt.goldpack4500";

    private static readonly PeerLocal<IStoreCounter?> Controller = new();
    private static readonly PeerLocal<IStoreExtras?> Extensions = new();

    /// <summary>
    /// A ref return, so that the assignment in OnInitialized writes through to the value held by
    /// the PeerLocal.
    /// </summary>
    private static ref IStoreCounter? m_StoreController => ref Controller.Value;

    private static ref IStoreExtras? m_StoreExtensionProvider => ref Extensions.Value;

    public static bool IsInitialized() => m_StoreController is not null && m_StoreExtensionProvider is not null;

    public static void Buygoldpack() => BuyForLocalPlayer(GoldPack);

    public static void Buygoldpack500() => BuyForLocalPlayer(GoldPack500);

    public static void Buygoldpack1500() => BuyForLocalPlayer(GoldPack1500);

    public static void Buygoldpack4500() => BuyForLocalPlayer(GoldPack4500);

    public static void BuyProductID(string productId)
    {
        if (!IsInitialized())
        {
            Log.Info("BuyProductID FAIL. Not initialized.");
            return;
        }

        // The pattern rejects both a missing product, which is null, and one that the store knows
        // but cannot sell now.
        if (m_StoreController!.FindProduct(productId) is not { IsAvailable: true } product)
        {
            Log.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            return;
        }

        Log.Info($"Purchasing product asychronously: '{product.Id}'");
        m_StoreController.StartPurchase(product);
    }

    public void InitializePurchasing()
    {
        if (!IsInitialized())
        {
            // The answer may come during this call or later, so nothing after it may rely on the
            // store being ready.
            store.Initialize(this, [GoldPack, GoldPack500, GoldPack1500, GoldPack4500]);
        }
    }

    public void OnInitialized(IStoreCounter controller, IStoreExtras extensions)
    {
        Log.Info("OnInitialized: PASS");
        m_StoreController = controller;
        m_StoreExtensionProvider = extensions;
    }

    public void OnInitializeFailed(string reason) => Log.Info("OnInitializeFailed InitializationFailureReason:" + reason);

    public void OnPurchaseComplete(StoreProduct product) => PurchaseManager.OnPurchaseComplete(product);

    public void OnPurchaseFailed(StoreProduct product, string reason)
    {
        Log.Info($"OnPurchaseFailed: FAIL. Product: '{product.IdInStore}', PurchaseFailureReason: {reason}");
        PurchaseManager.OnPurchaseFailed(product, reason);
    }

    protected override void OnStart()
    {
        Log.Info("Start");
        if (m_StoreController is null)
        {
            InitializePurchasing();
        }
    }

    /// <summary>
    /// Without a local player the click is dropped silently, before the store is asked.
    /// </summary>
    private static void BuyForLocalPlayer(string productId)
    {
        if (Player.localPlayer is not null)
        {
            BuyProductID(productId);
        }
    }
}
