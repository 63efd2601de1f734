namespace Emberholt.Game.Items;

/// <summary>Adds the coin shop, the item mall and the store to the scene.</summary>
internal static class ShopWindows
{
    public static void Build(GameSettings settings)
    {
        var hud = Hud.Current;
        var shop = UIShop.Build();
        var mall = UIItemMall.Build(settings.WebHost + GameSettings.BuyCoinsPath);
        Ui.Place(shop);
        Ui.Place(mall);
        Ui.Place(UILootBox.Build());
        Scene.Current.Add(new IAPManager(settings.Store));

        mall.inventoryPanel = hud.Shortcuts.inventoryPanel;
        hud.Shortcuts.itemMallPanel = mall.panel;
        hud.AddTopButton("shop", "Coin shop", Key.V).Switches(shop.panel, shop.Show);
    }
}
