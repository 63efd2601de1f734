namespace Emberholt.Game.Items;

/// <summary>One place in the equipment window: a slot, and what it is for.</summary>
public sealed class UIEquipmentSlot : Component
{
    public required int index;
    public required UIInventorySlot slot;
    public Label? itemName;

    /// <summary>With the caption and the worn item's name beside the slot.</summary>
    public static UIEquipmentSlot BuildRow(int index, string caption)
    {
        var place = Build(index);
        place.itemName = Ui.Label().Ellipsis();
        var texts = Ui.Column(Ui.Label(caption).Colored(Theme.Muted), place.itemName).Spaced(0).Grows();
        return Ui.Row(place.slot, texts).Spaced(6).As(place);
    }

    /// <summary>With the caption under the slot.</summary>
    public static UIEquipmentSlot BuildTile(int index, string caption)
    {
        var place = Build(index);
        return Ui.Column(Ui.Buttons(place.slot), Ui.Label(caption).Colored(Theme.Muted).Centered()).Spaced(0).As(place);
    }

    public void Show(ItemSlot worn)
    {
        slot.Show(worn);
        itemName?.Text = worn.amount > 0 ? worn.item.name : " ";
        if (worn.amount > 0)
        {
            slot.button.Clicked.SetListener(index, static index => Player.localPlayer?.CmdUnequip(index));
        }
    }

    private static UIEquipmentSlot Build(int index)
    {
        var slot = UIInventorySlot.Build(SlotKind.Equipment);
        slot.dragAndDropable.Index = index;
        return new UIEquipmentSlot { index = index, slot = slot };
    }
}
