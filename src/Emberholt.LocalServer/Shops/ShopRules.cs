/*
 * Sells the goods of the coin shop and passes coupon codes on to Coupons. A repeating check
 * rebuilds the offer when the UTC day changes and sends it to those online, while players who
 * enter later get it from Welcome. Purchase takes an index into that same offer, so the price
 * charged is the server's own.
 */
namespace Emberholt.LocalServer.Shops;

/// <summary>The coin shop, in which other goods are reduced each day.</summary>
public sealed class ShopRules : IShopRules
{
    private const byte Reduction = 20;
    private const int ReducedOneIn = 6;
    private const int RatingLevel = 10;

    private readonly Realm realm;
    private readonly Coupons coupons;
    private readonly ShopStock stock = ContentLibrary.Current.Asset<ShopStock>("Coin shop");
    private ShopComponents[] offer = [];
    /// <summary>
    /// Zero until the first renewal, which no present-day day number equals, so the first check
    /// builds an offer.
    /// </summary>
    private int offerDay;

    public ShopRules(Realm realm)
    {
        this.realm = realm;
        coupons = new Coupons(realm);
        realm.ServerStarted += () => realm.Every(0, 1, RenewOffer);
        realm.PlayerEntered += Welcome;
    }

    public void Purchase(Player player, int index)
    {
        if (index < 0 || index >= offer.Length || player.coins < offer[index].price)
        {
            return;
        }

        var good = ScriptableItem.WithHash(offer[index].nameHashCode);
        // The goods are handed over before the coins are taken, so a full bag costs nothing; the
        // player is told of it by Handover.
        if (Handover.TryGive(player, new ItemSlot(new Item(good))))
        {
            player.coins -= offer[index].price;
            player.Congratulate($"{good.name} is yours");
            realm.Checkpoints.Request();
        }
    }

    public void RedeemCoupon(Player player, string coupon) => coupons.Redeem(player, coupon);

    /// <summary>
    /// The fraction of a reduced price is dropped: 99 coins less 20 percent is 79.2, charged as 79.
    /// </summary>
    private static ShopComponents Line(ScriptableItem good, eCategorieShop category, byte promo) => new()
    {
        nameHashCode = good.name.GetStableHashCode(),
        price = (int)(good.itemMallPrice * (100 - promo) / 100),
        promo = promo,
        categorie = category,
    };

    private void Welcome(Player player)
    {
        player.TargetSetShopComponents(offer, Today.End);
        player.TargetSetPurchase(stock.packs, sold: 0);
        if (player.level >= RatingLevel)
        {
            player.TargetTriggerRatePopup();
        }
    }

    private void RenewOffer()
    {
        if (offerDay == Today.Number)
        {
            return;
        }

        offerDay = Today.Number;
        // The reduction moves one place towards the front each day. If the day number leaves 2
        // when divided by 6, the goods at 4, 10 and 16 are reduced, and the next day those at 3, 9
        // and 15. The order of the goods follows the shelves and stays the same, so an index means
        // the same good on both days.
        offer =
        [
            .. stock.shelves
                .SelectMany(shelf => shelf.items, (shelf, good) => (good, shelf.category))
                .Select((entry, i) =>
                    Line(entry.good, entry.category, (i + offerDay) % ReducedOneIn == 0 ? Reduction : default)),
        ];
        foreach (var player in Player.onlinePlayers.Values)
        {
            player.TargetSetShopComponents(offer, Today.End);
        }
    }
}
