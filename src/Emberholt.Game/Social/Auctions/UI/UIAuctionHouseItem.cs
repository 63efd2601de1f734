/*
 * A reusable row: Build lays out the widgets once, and SetItem fills them from a listing.
 * UIAuctionHouseBuy uses Build for its row template and calls SetItem for the visible rows on each
 * late frame, which keeps the remaining time current.
 */
namespace Emberholt.Game.Social;

/// <summary>One listing in the auction house's list.</summary>
public sealed class UIAuctionHouseItem : Component
{
    public required Button button;
    public required UIInventorySlot slot;
    public required Label itemName;
    public required Label ownerText;
    public required Label timer;
    public required MoneyDisplay price;
    public int id = -1;

    public static UIAuctionHouseItem Build()
    {
        var slot = UIInventorySlot.Build();
        // Leaves the tab stop to the row around it; UIAuctionHouseBuy gives slot and row the same
        // click action.
        slot.button.TabStop = false;
        var button = Ui.ListRow(
            slot,
            Ui.Column(
                Ui.Label().Bold().Ellipsis().Out(out var itemName),
                Ui.Label().Literal().Colored(Theme.Muted).Ellipsis().Out(out var owner)).Spaced(0).Grows(),
            Ui.Column(
                Ui.Money().Justified(Align.End).Out(out var price),
                Ui.Row(Ui.Label().Colored(Theme.Muted).Out(out var timer), Ui.Label("left").Colored(Theme.Muted))
                    .Spaced(6).Justified(Align.End)).Spaced(0));

        button.Padding = new Insets(2, 0, 12, 4);
        return button.As(new UIAuctionHouseItem
        {
            button = button,
            slot = slot,
            itemName = itemName,
            ownerText = owner,
            timer = timer,
            price = price,
        });
    }

    public void SetItem(ItemAuctionHouse listing)
    {
        if (listing.Asset is not { } asset)
        {
            slot.Clear();
            return;
        }

        // A listing past its end shows 00:00 rather than a negative time. With 7,500 seconds left
        // the timer reads 02:05; seconds are cut off, so 59 of them read 00:00.
        var left = TimeSpan.FromSeconds(Math.Max(0, listing.secondEnd - NetTime.Now));
        id = (int)listing.id;
        ownerText.Text = listing.owner;
        itemName.Text = asset.name;
        timer.Set($"{left.Hours:00}:{left.Minutes:00}");
        price.Amount = listing.price;
        slot.Show(listing.itemSlot);
        slot.cooldownCircle.FillAmount = 0;
    }
}
