namespace Emberholt.Game.Items;

/// <summary>
/// What a server may offer in the coin shop, each good at its <see cref="ScriptableItem.itemMallPrice"/>.
/// </summary>
public sealed class ShopStock : DataAsset
{
    public Shelf[] shelves = [];

    /// <summary>The amounts of the store's packs.</summary>
    public ShopAttribute[] packs = [];

    protected override string? FindFault() =>
        shelves.SelectMany(shelf => shelf.items)
            .FirstOrDefault(item => item.itemMallPrice is <= 0 or > int.MaxValue) is { } good
            ? $"'{good.name}' has no price in coins"
            : null;

    /// <summary>The goods of one category.</summary>
    public sealed class Shelf
    {
        public eCategorieShop category;
        public ScriptableItem[] items = [];
    }
}
