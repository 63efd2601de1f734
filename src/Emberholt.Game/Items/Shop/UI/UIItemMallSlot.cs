/*
 * Builds one row of the item mall and keeps references to its parts; UIItemMall fills the row and
 * wires its button on each frame that the window is open.
 */
namespace Emberholt.Game.Items;

/// <summary>One good of the item mall.</summary>
public sealed class UIItemMallSlot : Component
{
    public required UIInventorySlot slot;
    public required Label nameText;
    public required Label priceText;
    public required Button unlockButton;

    public static UIItemMallSlot Build()
    {
        var slot = UIInventorySlot.Build();
        // Takes the icon out of the tab order, leaving Unlock as the row's stop.
        slot.button.TabStop = false;
        var row = Ui.Row(
            slot,
            Ui.Column(Ui.Label().Bold().Ellipsis().Out(out var name), ItemUi.Coins(out var price)).Spaced(0).Grows(),
            Ui.PrimaryButton("Unlock").Out(out var unlock));
        return row.Padded(Theme.Gap, Theme.SmallGap).Backed("row", Theme.Ink)
            .As(new UIItemMallSlot { slot = slot, nameText = name, priceText = price, unlockButton = unlock });
    }
}
