namespace Emberholt.Game.Items;

/// <summary>Adds the coin shop, the item mall and the store to the scene.</summary>
internal static class ShopWindows
{
    public static void Build(GameSettings settings)
    {
        var (scene, hud) = (Scene.Current, Hud.Current);
        var shop = UIShop.Build();
        var mall = UIItemMall.Build(settings.WebHost + GameSettings.BuyCoinsPath);
        scene.Add(shop.Object);
        scene.Add(mall.Object);
        scene.Add(UILootBox.Build().Object);
        scene.Add(new IAPManager(settings.Store));

        mall.inventoryPanel = hud.Shortcuts.inventoryPanel;
        hud.Shortcuts.itemMallPanel = mall.panel;
        hud.AddTopButton("shop", "Coin shop", Key.V).OnClick(() =>
        {
            if (shop.panel.Visible)
            {
                shop.panel.Visible = false;
            }
            else
            {
                shop.Show();
            }
        });
    }
}
