/*
 * Builds the loot window and redraws it from the targeted corpse on each frame in which the panel
 * is visible. Clicks on the gold line, a row or the button take nothing here themselves; they send
 * commands through the local player, and later frames show what the corpse still holds. The target
 * has to be set before Show is called, or the next OnFrame hides the panel again.
 */
namespace Emberholt.Game.Items;

/// <summary>The gold and items on the corpse that the local player has targeted. It closes when nothing is left.</summary>
public sealed class UILoot : Component
{
    private static readonly PeerLocal<UILoot?> Instance = new();
    private static readonly Template itemSlotPrefab = Ui.Prefab(UILootSlot.Build);

    public required WindowFrame panel;
    public required Button goldSlot;
    public required Label goldText;
    public required Widget content;

    public static UILoot? singleton => Instance.Value.OrNone();

    public static UILoot Build()
    {
        var coins = Ui.Icon(ContentLibrary.Current.Load<SpriteSheet>("icons/items")["gold_pile"]).At(Anchor.Center);
        var goldSlot = Ui.ListRow(
            Ui.Stack(coins).Sized(Theme.SlotSize),
            Ui.Label().Bold().Out(out var goldText),
            Ui.Icon("coin_bronze"));
        goldSlot.OnClick(() => Player.localPlayer?.CmdTakeLootGold());

        var panel = Ui.Window(
            "Loot",
            Ui.Inset(Ui.Column(goldSlot, Ui.Column().Spaced(0).Out(out var content)).Spaced(0)),
            Ui.PrimaryButton("Take all (E)").With(new HotKey { key = Key.E }).OnClick(TakeAll));
        var window = new UILoot { panel = panel, goldSlot = goldSlot, goldText = goldText, content = content };
        return Ui.Surface(Band.Windows, window, panel.Wide(300).At(Anchor.Center, -220));
    }

    public void Show() => panel.Visible = true;

    /// <summary>
    /// A second window does not replace one that singleton still returns.
    /// </summary>
    protected override void OnCreate() => Instance.Value = singleton ?? this;

    protected override void OnFrame()
    {
        if (!panel.Visible)
        {
            return;
        }

        if (Player.localPlayer is not { TargetedCorpse: { } corpse } player || !corpse.HasLoot())
        {
            panel.Visible = false;
            return;
        }

        goldSlot.Visible = corpse.gold > 0;
        goldText.Set(corpse.gold);
        // There is one row per occupied slot, so two counters run below: line counts rows and i
        // counts inventory slots. With amounts 0, 3, 0, 1 the rows 0 and 1 show slots 1 and 3. The
        // count asked for here must match the amount test in the loop, or Children would be
        // indexed past its end.
        UIUtils.BalancePrefabs(itemSlotPrefab, corpse.InventorySlotsOccupied(), content);
        var line = 0;
        for (var i = 0; i < corpse.inventory.Count; i++)
        {
            if (corpse.inventory[i] is { amount: > 0 } stack)
            {
                var row = content.Object.Children[line].Require<UILootSlot>();
                row.slot.dragAndDropable.Index = line++;
                row.Show(player, stack, i);
            }
        }
    }

    private static void TakeAll()
    {
        if (Player.localPlayer is not { TargetedCorpse: { } corpse } player)
        {
            return;
        }

        player.CmdTakeLootGold();
        // Asks for every index, empty ones included, without the check for room that the rows
        // make.
        for (var i = 0; i < corpse.inventory.Count; i++)
        {
            player.CmdTakeLootItem(i);
        }
    }
}
