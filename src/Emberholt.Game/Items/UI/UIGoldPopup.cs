/*
 * Holds the widgets for one sum of money, while its owner runs it: UIDelivery sets the amount,
 * binds collectButton to the delivery's index and shows the panel.
 */
namespace Emberholt.Game.Items;

/// <summary>Shows a delivery of money.</summary>
public sealed class UIGoldPopup : Component
{
    public required WindowFrame panel;
    public required MoneyDisplay money;
    public required Button collectButton;

    public static UIGoldPopup Build()
    {
        var panel = Ui.Window(
            "Money",
            Ui.Inset(Ui.Money().Justified(Align.Center).Out(out var money)),
            Ui.Buttons(Ui.PrimaryButton("Collect").OnKey(Key.Enter).Closes().Out(out var collect)));
        return panel.Wide(280).As(new UIGoldPopup { panel = panel, money = money, collectButton = collect });
    }

    public void SetGold(long gold) => money.Amount = gold;
}
