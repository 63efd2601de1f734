/*
 * Build lays out one hidden card and hands its widgets to the component; Show then fills it from a
 * shop line. UIShop makes the button visible and calls Show again on each frame for the lines on
 * the current page, so one card serves different lines as the page or category changes. Show
 * therefore resets whatever depends on the promotion each time, and renews the icon and
 * description only when the item differs from the last one.
 */
namespace Emberholt.Game.Items;

/// <summary>The card of one offer in the coin shop.</summary>
public sealed class UIShopItem : Component
{
    public const float Width = 236;
    public const float Height = 216;

    private static readonly Rgba ReducedColor = new(255, 233, 0);

    public required Image icon;
    public required Label amount;
    public required Label description;
    public required Button button;
    public required Sprite backgroundPromo;
    public required Widget timer;
    public required Label textTimer;
    public required Widget priceTag;

    private readonly CountdownText toPromoEnd = new();
    private ScriptableItem? described;

    public static UIShopItem Build()
    {
        var price = Ui.Column(
            ItemUi.Coins(out var amount),
            Ui.Row(Ui.Icon("clock").Sized(16), Ui.Label().Out(out var textTimer)).Spaced(Theme.SmallGap).Out(out var timer));
        var button = Ui.ListRow(
            Ui.Row(Ui.Image().Sized(64).Out(out var icon), price.Spaced(0).Padded(Theme.Gap, 6)),
            Ui.Paragraph().Out(out var description));
        button.Skin = new ButtonSkin(Theme.Frame("tooltip"), RestTint: Theme.Resting);
        button.Flow = Flow.Column;
        button.TextColor = Theme.Light;
        button.Clips = true;
        return button.Padded(10, Theme.Gap).Spaced(UIScale.Pixel).Hidden().As(new UIShopItem
        {
            icon = icon,
            amount = amount,
            description = description,
            button = button,
            backgroundPromo = Theme.Frame("button_danger"),
            timer = timer,
            textTimer = textTimer,
            priceTag = price,
        });
    }

    public void Show(ScriptableItemShop line)
    {
        // Both branches set the same properties, because the card may have shown a reduced line
        // just before and would otherwise keep its colours or countdown.
        var isReduced = line.promo > 0;
        timer.Visible = isReduced;
        priceTag.Background = isReduced ? backgroundPromo : null;
        amount.Color = isReduced ? ReducedColor : Rgba.White;
        amount.Face = isReduced ? FontFace.Bold : FontFace.Regular;
        if (isReduced)
        {
            // The price goes in as it stands, with no percentage taken off here: promo 20 and
            // price 80 read "-20% 80", and 80 is also what UIShop asks for.
            amount.Set($"-{line.promo}% {line.price}");
            textTimer.Text = toPromoEnd.Until(NetworkManagerMMO.timerNextPromo);
        }
        else
        {
            amount.Set(line.price);
            textTimer.Text = "";
        }

        if (line.item != described)
        {
            described = line.item;
            icon.Sprite = line.item.image;
            description.Text = ItemSlot.SampleOf(line.item).ToolTip();
        }
    }
}
