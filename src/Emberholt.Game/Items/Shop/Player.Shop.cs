namespace Emberholt.Game.Players;

// The coin shop and the item mall.
public partial class Player
{
    /// <summary>The game server's; no rule here reads it.</summary>
    [ReplicatedCollection(4)]
    public readonly SyncListString shopServices = [];

    public ItemMallCategory[] itemMallCategories = [];
    public float couponWaitSeconds = 3;

    /// <summary>The currency of the coin shop and the item mall.</summary>
    [Replicated(Bit = 29)]
    public partial long coins { get; set; }

    [Command]
    public partial void CmdPurchaseItem(int index);

    [Command]
    public partial void CmdUnlockItem(int categoryIndex, int itemIndex);

    [Command]
    public partial void CmdEnterCoupon(string coupon);

    /// <summary>The offer, and the network time at which its reductions end.</summary>
    [OwnerCall]
    public partial void TargetSetShopComponents(ShopComponents[] shopComponents, double timerPromo);

    /// <summary>The amounts of the store's packs, and a bonus on them in percent.</summary>
    [OwnerCall]
    public partial void TargetSetPurchase(ShopAttribute[] shopAttributes, byte sold);

    /// <summary>What a box held, and the coins that were paid instead; those are negative when the item was kept.</summary>
    [OwnerCall]
    public partial void TargetLootBoxOpen(Item chest, Item item, int convertBlueCoin);

    private void OnCmdPurchaseItem(int index) => GameServer.Rules<IShopRules>()?.Purchase(this, index);

    private void OnCmdUnlockItem(int categoryIndex, int itemIndex)
    {
        var good = itemMallCategories.ElementAtOrDefault(categoryIndex)?.items.ElementAtOrDefault(itemIndex);
        if (health <= 0 || good is null)
        {
            return;
        }

        var price = good.itemMallPrice;
        if (price > 0 && coins >= price && InventoryAdd(new Item(good), 1))
        {
            coins -= price;
            Log.Info($"{name} unlocked {good.name}");
        }
    }

    private void OnCmdEnterCoupon(string coupon)
    {
        if (NetTime.Now < nextRiskyActionTime)
        {
            return;
        }

        // A code is worth coins to whoever reads it, so it stays out of the log.
        Log.Info($"coupon: => {name}@{NetTime.Now}");
        nextRiskyActionTime = NetTime.Now + couponWaitSeconds;
        GameServer.Rules<IShopRules>()?.RedeemCoupon(this, coupon);
    }

    private void OnTargetSetShopComponents(ShopComponents[] shopComponents, double timerPromo)
    {
        UIShop.shopComponents = [.. shopComponents];
        NetworkManagerMMO.timerNextPromo = timerPromo;
        Peer.Scene.Find<UIShop>()?.ListOffer();
    }

    private void OnTargetSetPurchase(ShopAttribute[] shopAttributes, byte sold) =>
        Peer.Scene.Find<UIShop>()?.SetPacks(shopAttributes, sold);

    private void OnTargetLootBoxOpen(Item chest, Item item, int convertBlueCoin) =>
        Peer.Scene.Find<UILootBox>()?.Show(chest, item, convertBlueCoin);
}
