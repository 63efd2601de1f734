namespace Emberholt.Game.Items;

/// <summary>The local player's bag: a window of its own, or a panel inside another screen.</summary>
public sealed partial class UIInventory : Component
{
    private const int Columns = 6;
    private const int Rows = 5;

    /// <summary>From the right edge of the screen to the popups, which open beside the bag window.</summary>
    private const float PopupMargin = 520;

    /// <summary>The bag's own window; none for a panel inside another screen.</summary>
    public WindowFrame? panel;
    public Template slotPrefab = Ui.Prefab(() => UIInventorySlot.Build(SlotKind.Inventory));
    public required Widget content;
    public required MoneyDisplay goldText;
    public required Button sortButton;
    public required UIInventorySlot trash;
    public required UIInventoryPopup m_InventoryPop;
    public required UILootBoxPopup m_LootBoxPop;
    public required UIInventorySplit m_InventorySplit;

    public static implicit operator SceneObject(UIInventory bag) => bag.Object;

    /// <summary>The bag window, on its surface.</summary>
    public static Surface Build(out UIInventory bag)
    {
        bag = BuildPanel();
        bag.panel = Ui.Window("Bag", bag).OnRight();
        foreach (var popup in bag.Popups)
        {
            popup.At(Anchor.Right, PopupMargin, bag.panel.Offset.Y);
        }

        return Ui.Surface(Band.Windows, bag.panel);
    }

    /// <summary>A column, 300 wide, for another screen. Set that screen's reference, and it receives the taps.</summary>
    public static UIInventory BuildPanel()
    {
        var trash = UIInventorySlot.Build(SlotKind.Trash);
        var bin = Ui.Icon("trash").At(Anchor.Center);
        bin.Opacity = 0.3f;
        trash.button.Append(bin);
        bin.Object.SiblingIndex = 0;

        var column = Ui.Column(
            ItemUi.SlotGrid(Columns, Rows, out var content),
            Ui.Row(
                Ui.Money().Out(out var gold),
                Ui.Spacer(),
                Ui.IconButton("sort", "Sort the bag").Out(out var sort),
                trash).Spaced(Theme.SmallGap));

        var bag = column.As(new UIInventory
        {
            content = content,
            goldText = gold,
            sortButton = sort,
            trash = trash,
            m_InventoryPop = UIInventoryPopup.BuildForBag(),
            m_LootBoxPop = UILootBoxPopup.Build(),
            m_InventorySplit = UIInventorySplit.Build(),
        });
        sort.Clicked.Wire(bag.SortInventory);
        // The split asks for an amount, and waits for it above the windows opened after it, as the other dialogs do.
        column.Append(
            Ui.Surface(Band.Windows, bag.m_InventoryPop.panel, bag.m_LootBoxPop.panel),
            Ui.Surface(Band.Dialogs, bag.m_InventorySplit.panel));
        return bag;
    }

    public void SortInventory() => Player.localPlayer?.CmdSortInventory();

    protected override void OnStart() => m_NpcTrading = panel is null ? null : UINpcTrading.singleton;

    protected override void OnLateFrame()
    {
        if (Player.localPlayer is not { } player)
        {
            panel?.Visible = false;
            return;
        }

        UIUtils.BalancePrefabs(slotPrefab, player.inventory.Count, content);
        for (var i = 0; i < player.inventory.Count; i++)
        {
            var slot = UIInventorySlot.In(content, i);
            slot.Show(player.inventory[i]);
            slot.button.Clicked.SetListener((bag: this, index: i), static tap => tap.bag.RouteTap(tap.index));
        }

        goldText.Amount = player.gold;
        trash.Show(player.trash);
        trash.dragAndDropable.dragable = player.trash.amount > 0;
        ClosePopupsOfMovedItem(player);
    }

    protected override void OnDisabled() => ClosePopups();
}
