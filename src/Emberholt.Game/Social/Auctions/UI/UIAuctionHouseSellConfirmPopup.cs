/*
 * A dialog that shows a seller the asking price and the taxed price, and runs the caller's action
 * on confirmation. UIAuctionHouseSell builds it once and calls Show for each quote; Cancel only
 * closes it.
 */
namespace Emberholt.Game.Social;

/// <summary>Shows a seller the price without and with tax, before the item is listed.</summary>
public sealed class UIAuctionHouseSellConfirmPopup : Component
{
    public required Widget panel;
    public required MoneyDisplay paneGold;
    public required MoneyDisplay paneGoldTax;
    public required Button confirmButton;

    public static UIAuctionHouseSellConfirmPopup Build()
    {
        var panel = Ui.Dialog(
            "Put it up for sale?",
            Ui.Inset(
                Ui.Row(Ui.Label("You receive").Grows(), Ui.Money().Out(out var price)),
                Ui.Row(Ui.Label("Buyers pay, with tax").Grows(), Ui.Money().Out(out var priceWithTax))).Wide(420),
            Ui.Buttons(
                Ui.PrimaryButton("List it").Wide(112).OnKey(Key.Enter).Closes().Out(out var confirm),
                Ui.Button("Cancel").Wide(112).OnKey(Key.Escape).Closes()));

        return panel.As(new UIAuctionHouseSellConfirmPopup
        {
            panel = panel,
            paneGold = price,
            paneGoldTax = priceWithTax,
            confirmButton = confirm,
        });
    }

    public void Show(uint price, uint priceWithTax, Action onConfirm)
    {
        paneGold.Amount = price;
        paneGoldTax.Amount = priceWithTax;
        // Puts this quote's action in place of the last one, so that confirming does not list an
        // earlier quote again. The panel is shown last, with prices and action ready.
        confirmButton.Clicked.SetListener(onConfirm);
        panel.Visible = true;
    }
}
