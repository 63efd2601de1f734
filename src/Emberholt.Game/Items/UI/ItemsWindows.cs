/*
 * Build adds the item, crafting and loot windows to the current scene and gives the HUD's
 * shortcuts the panels they need. The scene and the HUD must both be current before the call. The
 * delivery badge is the exception, as it joins the HUD's top row instead of the scene.
 */
namespace Emberholt.Game.Items;

/// <summary>Adds the windows of items, crafting and shops to the scene, one line each.</summary>
internal static class ItemsWindows
{
    public static void Build()
    {
        AddBagWindows(Scene.Current, Hud.Current);

        var crafting = UICrafting.Build();
        Scene.Current.Add(crafting.Object);
        Hud.Current.Shortcuts.craftingPanel = crafting.panel;
        UILoot.AddToScene();
    }

    private static void AddBagWindows(Scene scene, Hud hud)
    {
        var equipment = UIEquipment.Build();
        scene.Add(UIInventory.Build(out var bag).Object);
        scene.Add(equipment.Object);
        scene.Add(UIInventoryBank.Build().Object);
        scene.Add(UIDelivery.Build().Object);
        scene.Add(UIHaircut.Build().Object);
        scene.Add(Ui.Surface(Band.Windows, UIPopupIemShare.Build().panel).Object);
        hud.Shortcuts.inventoryPanel = bag.panel;
        hud.Shortcuts.equipmentPanel = equipment.panel;
        hud.TopRow.Append(UIDeliveryNotif.Build().Object);
    }
}
