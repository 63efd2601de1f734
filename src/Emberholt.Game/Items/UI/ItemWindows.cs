/*
 * Build creates the item, crafting and loot windows and connects them to the current HUD, which
 * must exist by then. Panels that open from a shortcut are handed to Hud.Shortcuts, while the
 * delivery badge and the loot prompt go straight into HUD rows.
 */
namespace Emberholt.Game.Items;

/// <summary>Adds the windows of items, crafting and loot to the scene.</summary>
internal static class ItemWindows
{
    public static void Build()
    {
        AddBagWindows(Hud.Current);

        var crafting = Ui.Place(UICrafting.Build());
        Hud.Current.Shortcuts.craftingPanel = crafting.panel;
        // The loot window is placed first, since the prompt is built from it.
        Hud.Current.OverActions.Append(UILootPrompt.Build(Ui.Place(UILoot.Build())).Object);
    }

    private static void AddBagWindows(Hud hud)
    {
        var equipment = UIEquipment.Build();
        Ui.Place(UIInventory.Build(out var bag));
        Ui.Place(equipment);
        Ui.Place(UIInventoryBank.Build());
        Ui.Place(UIDelivery.Build());
        Ui.Place(UIHaircut.Build());
        Ui.Place(Ui.Surface(Band.Dialogs, UIPopupIemShare.Build().panel));
        hud.Shortcuts.inventoryPanel = bag.panel;
        hud.Shortcuts.equipmentPanel = equipment.panel;
        hud.TopRow.Append(UIDeliveryNotif.Build().Object);
    }
}
