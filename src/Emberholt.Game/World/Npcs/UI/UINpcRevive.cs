/*
 * Lets the player pick a companion from the bag and ask the server to revive it. Clicking a listed
 * slot stores its bag index in itemIndex, and each Refresh reads the bag again through that index
 * to show the companion, its fee and whether the button may be pressed. Revive sends the index,
 * and the server repeats the checks before it takes gold.
 */
namespace Emberholt.Game.World;

/// <summary>Has a fallen companion from the bag revived for a fee.</summary>
public sealed class UINpcRevive : NpcWindow
{
    private const int None = -1;

    private static readonly PeerLocal<UINpcRevive?> First = new();

    public required UIInventorySlot itemSlot;

    /// <summary>A slot for each companion in the bag, to choose from.</summary>
    public required Widget companions;
    public required Label hint;
    public required Label costsText;
    public required Button reviveButton;

    /// <summary>The chosen bag slot, or -1.</summary>
    public int itemIndex = None;

    public static UINpcRevive? singleton => First.Value.OrNone();

    public static UINpcRevive Build()
    {
        var slot = UIInventorySlot.Build(SlotKind.NpcRevive);
        var panel = Ui.Window(
            "Revive",
            Ui.Paragraph().Out(out var hint),
            Ui.Scroll(108, Ui.Grid(7).Out(out var companions)),
            Ui.Row(
                slot,
                Ui.Label("Fee").Bold(),
                Ui.Label("0").Out(out var costs),
                Ui.Icon("coin_bronze"),
                Ui.Spacer(),
                UINpcDialogue.TalkButton(),
                Ui.PrimaryButton("Revive").OnKey(Key.Enter).Out(out var revive)));

        var window = new UINpcRevive
        {
            panel = panel,
            itemSlot = slot,
            companions = companions,
            hint = hint,
            costsText = costs,
            reviveButton = revive,
        };
        revive.OnClick(window.Revive);
        return Ui.Surface(Band.Windows, window, panel.Wide(440).OnLeft());
    }

    protected override void OnCreate() => First.Value = singleton ?? this;

    protected override void Refresh(Player player, Npc npc)
    {
        ListCompanions(player);
        // The bag may have changed since the choice was made. An index of -1, or one whose slot no
        // longer holds a companion, yields an empty slot, a fee of 0 and a disabled button.
        var stack = player.BagSlot(itemIndex);
        var companion = CompanionIn(stack);
        itemSlot.Show(companion is null ? default : stack);
        itemSlot.dragAndDropable.dragable = companion is not null;
        costsText.Set(companion?.revivePrice ?? 0);
        // A summonedHealth of 0 marks a fallen companion; the server's command requires the same,
        // and enough gold.
        reviveButton.Interactable = companion is not null
            && stack.item.summonedHealth == 0
            && player.gold >= companion.revivePrice;
    }

    /// <summary>
    /// The amount is tested first, so the item of an empty slot is not looked at.
    /// </summary>
    private static SummonableItem? CompanionIn(ItemSlot stack) => stack.amount > 0 ? stack.item.data as SummonableItem : null;

    private void ListCompanions(Player player)
    {
        var count = 0;
        for (var i = 0; i < player.inventory.Count; i++)
        {
            // Living companions are listed too; only the Revive button tells them from fallen
            // ones.
            if (CompanionIn(player.inventory[i]) is null)
            {
                continue;
            }

            if (count == companions.Object.Children.Count)
            {
                UIInventorySlot.Prefab.Instantiate(companions);
            }

            // Listed slots are packed while bag indices have gaps. With companions in bag slots 2
            // and 5, child 0 shows slot 2 and child 1 shows slot 5, so clicking child 1 sets
            // itemIndex to 5.
            var slot = UIInventorySlot.In(companions, count++);
            slot.Show(player.inventory[i]);
            slot.button.Chosen = i == itemIndex;
            // Set anew on each refresh, because a child may stand for another bag slot once the
            // bag changes.
            slot.button.Clicked.SetListener((window: this, i), static s => s.window.itemIndex = s.i);
        }

        UIUtils.BalancePrefabs(UIInventorySlot.Prefab, count, companions);
        hint.Text = count > 0 ? "Which of your companions has fallen?" : "There is no companion in your bag.";
    }

    private void Revive()
    {
        Player.localPlayer?.CmdNpcReviveSummonable(itemIndex);
        // Cleared whether or not the server agrees, so another revival needs a new choice.
        itemIndex = None;
    }
}
