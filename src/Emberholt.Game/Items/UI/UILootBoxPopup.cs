/*
 * Shows a loot box with a grid of previews of its contents. Build makes a fixed set of preview
 * slots once, and each Show refills all of them, so nothing remains from the box shown before.
 */
namespace Emberholt.Game.Items;

/// <summary>Shows a loot box and what it may hold. The window that opens it binds its buttons.</summary>
public sealed class UILootBoxPopup : Component
{
    private const int Columns = 6;
    private const int Rows = 2;

    public required WindowFrame panel;
    public required UIInventorySlot m_InventorySlot;
    public required Button m_UseButton;
    public required Button m_DeleteButton;
    public required UIInventorySlot[] m_InventorySlots;
    public required Label m_ToolTip;

    public static UILootBoxPopup Build()
    {
        var panel = Ui.Window(
            "Loot box",
            ItemUi.Card(out var slot, out var toolTip),
            Ui.Heading("It may hold"),
            ItemUi.SlotGrid(Columns, Rows, out var grid),
            Ui.Buttons(
                Ui.PrimaryButton("Open").OnKey(Key.Enter).Closes().Out(out var use),
                Ui.Button("Drop").Closes().Out(out var drop)));

        // Twelve slots, 6 by 2, built without a slot kind, so they take no drops.
        UIInventorySlot[] previews = [.. Enumerable.Range(0, Columns * Rows).Select(_ => UIInventorySlot.Build())];
        grid.At(Anchor.Top).Append([.. previews.Select(preview => preview.Object)]);
        return panel.Wide(ItemUi.PopupWidth).As(new UILootBoxPopup
        {
            panel = panel,
            m_InventorySlot = slot,
            m_UseButton = use,
            m_DeleteButton = drop,
            m_InventorySlots = previews,
            m_ToolTip = toolTip,
        });
    }

    public void Show(ItemSlot stack)
    {
        m_InventorySlot.Show(stack);
        m_ToolTip.Text = stack.ToolTip();
        // An item that is no loot box gives an empty list, which clears every preview.
        var contents = (stack.item.data as LootBoxItem)?.items ?? [];
        for (var i = 0; i < m_InventorySlots.Length; i++)
        {
            // A box with 5 entries fills previews 0 to 4 and clears 5 to 11, since the default
            // entry has no item. Entries after the twelfth are not shown. Each preview is drawn as
            // one unit of rarety 0.
            m_InventorySlots[i].Show(contents.ElementAtOrDefault(i).item);
        }

        panel.Visible = true;
    }
}
