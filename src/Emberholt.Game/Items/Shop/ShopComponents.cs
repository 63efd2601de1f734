namespace Emberholt.Game.Items;

/// <summary>One offer of the coin shop, as the server sends it.</summary>
public record struct ShopComponents
{
    /// <summary>The stable hash of the item asset's name.</summary>
    public int nameHashCode;
    public int price;
    public byte promo;
    public eCategorieShop categorie;
    public int timerPromo;
}
