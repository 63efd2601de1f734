/*
 * Draws one player's offer, and serves for both halves of the trade window. Build fixes the kind
 * of slot and what a tap does, while Show takes the owner and redraws the status and stacks from
 * that player's trade state. Nothing about the offer is kept here, so Show has to be called again
 * to follow a change.
 */
namespace Emberholt.Game.Social;

/// <summary>One side of the trade window: whose offer it is, how far they have come, and the offered stacks.</summary>
public sealed class TradeOfferView : Component
{
    private const int Columns = 6;

    public required Label title;
    public required Widget status;
    public required Image statusIcon;
    public required Label statusText;
    public required Widget content;
    public required Template slotPrefab;

    /// <summary>Receives the offer index of a clicked stack.</summary>
    public required Action<int> tapped;

    /// <param name="slotKind">As for <see cref="UIInventorySlot.Build"/>.</param>
    public static TradeOfferView Build(string slotKind, Action<int> tapped)
    {
        var column = Ui.Column(
            Ui.Row(
                Ui.Heading().Literal().Ellipsis().Out(out var title),
                Ui.Row(Ui.Icon().Out(out var icon), Ui.Label().Bold().Out(out var text))
                    .Spaced(UIScale.Pixel).Out(out var status)).Tall(Theme.IconSize),
            ItemUi.SlotGrid(Columns, 1, out var content));

        return column.Spaced(UIScale.Pixel).As(new TradeOfferView
        {
            title = title,
            status = status,
            statusIcon = icon,
            statusText = text,
            content = content,
            slotPrefab = Ui.Prefab(() => UIInventorySlot.Build(slotKind)),
            tapped = tapped,
        });
    }

    public void Show(Player owner)
    {
        var hasAccepted = owner.tradeStatus == TradeStatus.Accepted;
        // A Free offer has no status to show. The icon and text below are still set to "Locked"
        // then, but stay hidden.
        status.Visible = owner.tradeStatus != TradeStatus.Free;
        statusIcon.Sprite = Theme.Icon(hasAccepted ? "check" : "lock");
        statusText.Text = hasAccepted ? "Accepted" : "Locked";
        statusText.Color = hasAccepted ? Theme.Good : Theme.Muted;

        UIUtils.BalancePrefabs(slotPrefab, owner.tradeOfferItems.Count, content);
        for (var i = 0; i < owner.tradeOfferItems.Count; i++)
        {
            // The loop index is the place in the offer, and the value stored there is the bag
            // index. If place 2 holds 7, the slot shows the owner's bag slot 7, but a tap reports
            // 2.
            var (slot, stack) = (UIInventorySlot.In(content, i), owner.BagSlot(owner.tradeOfferItems[i]));
            slot.Show(stack);
            if (stack.amount > 0)
            {
                slot.button.Clicked.SetListener((view: this, index: i), static tap => tap.view.tapped(tap.index));
            }
        }
    }
}
