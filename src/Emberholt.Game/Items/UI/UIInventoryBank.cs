/*
 * Shows the bank's slots and a bag panel in one window and moves stacks between them by tap. A tap
 * on a bank slot runs Withdraw, while a tap on a bag slot goes through the bag's own RouteTap,
 * which sends the stack here because of the reference set in Build. Both directions end in a
 * command on the local player.
 */
namespace Emberholt.Game.Items;

/// <summary>The bank beside the bag. A tap sends a stack to the other side.</summary>
public sealed class UIInventoryBank : PagedSlotsWindow
{
    private const int Columns = 6;
    private const int Rows = 5;

    public required UIInventory bag;
    public required Button sortButton;

    public static UIInventoryBank Build()
    {
        var bag = UIInventory.BuildPanel();
        var vault = Ui.Column(
            Ui.Heading("In safe keeping"),
            ItemUi.SlotGrid(Columns, Rows, out var content),
            Ui.Row(
                Ui.Pager(Columns * Rows).Out(out var pager),
                Ui.Spacer(),
                Ui.IconButton("sort", "Sort the bank").Out(out var sort)));
        var panel = Ui.Window(
            "Bank",
            VillagerGreeting.Build(),
            Ui.Row(vault, Ui.Column(Ui.Heading("Your bag"), bag)).Spaced(20),
            Ui.Label("Click a stack to move it across.").Colored(Theme.Muted).Centered());

        var bank = new UIInventoryBank { panel = panel, content = content, pager = pager, bag = bag, sortButton = sort };
        // Without this reference RouteTap would treat the tap as one in the plain bag and open a
        // popup.
        bag.m_InventoryBank = bank;
        sort.Clicked.Wire(bank.SortInventoryBank);
        return Ui.Surface(Band.Windows, bank, panel);
    }

    public void SortInventory() => bag.SortInventory();

    public void SortInventoryBank() => Player.localPlayer?.CmdSortInventoryBank();

    protected override int CountSlots(Player player) => player.inventoryBank.Count;

    protected override void Fill(UIInventorySlot slot, Player player, int index)
    {
        slot.Show(player.inventoryBank[index]);
        // The index is passed as state, so the static lambda captures nothing.
        slot.button.Clicked.SetListener(index, static index => Withdraw(index));
    }

    /// <summary>
    /// The slot is checked again at the click, since it may have emptied after Fill drew it.
    /// </summary>
    private static void Withdraw(int index)
    {
        if (Player.localPlayer is { } player && player.inventoryBank.IsOccupied(index))
        {
            player.CmdBankToInventory(index);
        }
    }
}
