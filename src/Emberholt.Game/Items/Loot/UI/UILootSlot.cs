/*
 * Draws one stack of a corpse and sends the command to take it when clicked. The window reuses its
 * rows, so Show sets everything that depends on the stack anew.
 */
namespace Emberholt.Game.Items;

/// <summary>One item line of the loot window.</summary>
public sealed class UILootSlot : Component
{
    public required Button button;
    public required UIInventorySlot slot;
    public required Label nameText;

    public static UILootSlot Build()
    {
        var slot = UIInventorySlot.Build();
        var button = Ui.ListRow(slot, Ui.Label().Ellipsis().Grows().Out(out var nameText));
        slot.button.TabStop = false;
        return button.As(new UILootSlot { button = button, slot = slot, nameText = nameText });
    }

    /// <summary>Shows the stack that lies at <paramref name="index"/> of the corpse's inventory.</summary>
    public void Show(Player player, ItemSlot stack, int index)
    {
        slot.Show(stack);
        nameText.Text = stack.item.name;
        var fits = player.InventoryCanAdd(stack.item, stack.amount);
        // The icon is a button of its own inside the row, so both get the same state and the same
        // click. The index travels as an argument, which lets the lambda be static and capture
        // nothing.
        foreach (var part in (ReadOnlySpan<Button>)[button, slot.button])
        {
            part.Interactable = fits;
            part.Clicked.SetListener((player, index), static line => line.player.CmdTakeLootItem(line.index));
        }
    }
}
