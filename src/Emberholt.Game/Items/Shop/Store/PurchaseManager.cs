namespace Emberholt.Game.Items;

/// <summary>Logs how a purchase in the store ended. What it grants is up to the game server.</summary>
public static class PurchaseManager
{
    public static void OnPurchaseComplete(StoreProduct product) => Log.Info("Purchase Success");

    public static void OnPurchaseFailed(StoreProduct product, string reason) => Log.Info("Failed due to " + reason);
}
