/*
 * Lays out the shop window and wires its buttons. The ware slots are made here once, and OnOpened
 * and Refresh fill them for each NPC. The deal and the hint share one stack, as Buy and Sell share
 * one row, and ShowDeal decides which of each is seen.
 */
namespace Emberholt.Game.World;

public sealed partial class UINpcTrading
{
    /// <summary>Wares beyond these are not shown.</summary>
    public const int SlotCount = 3 * Columns;

    /// <summary>
    /// Also sets SlotCount: 3 rows of 8 make 24 slots, so an NPC with 30 wares shows its first 24.
    /// </summary>
    private const int Columns = 8;
    // As tall as the tallest deal, a piece of gear with its bonuses, so that the window keeps its size and place
    // whichever ware is picked.
    private const float DealHeight = 256;

    public static UINpcTrading Build()
    {
        var content = Ui.Grid(Columns);
        for (var i = 0; i < SlotCount; i++)
        {
            content.Append(UIInventorySlot.Build());
        }

        var deal = UIInventoryPopup.BuildInline();
        var nothingChosen = Ui.Inset(
                Ui.Paragraph("Pick a ware to buy it, or something in your bag to sell it.").Centered().Colored(Theme.Muted))
            .Padded(40)
            .Justified(Align.Center);

        // Both action buttons are bound to Enter. Sell starts hidden, which matches the state with
        // nothing chosen, where ShowDeal shows Buy.
        var panel = Ui.Window(
            "Shop",
            content,
            Ui.Stack(deal, nothingChosen).AtLeast(0, DealHeight)
                .DragSlot(SlotKind.NpcSell, deal.m_InventorySlot.image, out _),
            Ui.Row(
                Ui.ArrowButton("left").Out(out var less),
                Ui.Label().Bold().Centered().AtLeast(40).Out(out var amount),
                Ui.ArrowButton("right").Out(out var more),
                Ui.Button("Max").Out(out var max),
                Ui.Spacer(),
                Ui.Money().Out(out var cost)),
            Ui.Row(
                UINpcDialogue.TalkButton(),
                Ui.Spacer(),
                Ui.PrimaryButton("Buy").Wide(120).OnKey(Key.Enter).Out(out var buy),
                Ui.PrimaryButton("Sell").Wide(120).OnKey(Key.Enter).Hidden().Out(out var sell)));

        var shop = new UINpcTrading
        {
            panel = panel,
            content = content,
            m_SlotBuySell = deal,
            nothingChosen = nothingChosen,
            cost = cost,
            amountText = amount,
            buyButton = buy,
            sellButton = sell,
        };
        // Wired only now because the handlers are methods of the shop, which itself needs the
        // finished widgets.
        less.OnClick(shop.ButtonLess);
        more.OnClick(shop.ButtonMore);
        max.OnClick(shop.ButtonMax);
        buy.OnClick(shop.Buy);
        sell.OnClick(shop.Sell);
        return Ui.Surface(Band.Windows, shop, panel.Wide(420).OnLeft());
    }
}
