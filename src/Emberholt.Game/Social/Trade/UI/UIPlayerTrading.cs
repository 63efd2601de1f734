/*
 * Puts the trade window together and keeps it in step with the trade. OnFrame shows it while the
 * local player is trading with another player as target, and hides it otherwise. Buttons, stacks
 * and the gold stepper only send commands; what is displayed comes from the trade state of the two
 * players. The exception is m_AmountGold, which is kept here until the offer is locked and goes
 * back to 0 when the window hides.
 */
namespace Emberholt.Game.Social;

/// <summary>Both offers of a trade beside the bag. It is open exactly while the local player trades.</summary>
public sealed class UIPlayerTrading : Component
{
    public required WindowFrame panel;
    public required TradeOfferView otherOffer;
    public required MoneyDisplay otherGold;
    public required TradeOfferView myOffer;
    public required MoneyStepper myGold;
    public required UIInventory bag;
    public required Label hint;
    public required Button lockButton;
    public required Button acceptButton;
    public required Button cancelButton;
    public required UIInventoryPopup m_InventoryPop;

    /// <summary>The amount that the buttons work on. It runs ahead of the server's answer.</summary>
    public long m_AmountGold;

    public static UIPlayerTrading Build()
    {
        // The popup comes first because the partner's view needs it: a tap there inspects the
        // stack, while a tap on the own side takes it back.
        var popup = UIInventoryPopup.Build();
        var theirs = TradeOfferView.Build("", index => InspectPartnersOffer(popup, index));
        var mine = TradeOfferView.Build(SlotKind.Trading, index => Player.localPlayer?.CmdUntradeItem(index));
        var myGold = MoneyStepper.Build();
        var bag = UIInventory.BuildPanel();
        var panel = Ui.Window(
            "Trade",
            Ui.Row(
                Ui.Column(
                    theirs.Object,
                    Ui.Money().Justified(Align.Center).Out(out var otherGold),
                    Ui.Divider(),
                    mine.Object,
                    myGold.Object).Spaced(6).Wide(300).At(Anchor.Top),
                Ui.Column(Ui.Row(Ui.Heading("Your bag")).Tall(Theme.IconSize), bag).Spaced(UIScale.Pixel).At(Anchor.Top))
                .Spaced(20),
            Ui.Label().Colored(Theme.Muted).Centered().Out(out var hint),
            Ui.Buttons(
                Ui.Button("Lock").Wide(120).Sends(player => player.CmdTradeOfferLock()).Out(out var lockButton),
                Ui.PrimaryButton("Accept").Wide(120).Sends(player => player.CmdTradeOfferAccept()).Out(out var accept),
                Ui.DangerButton("Cancel").Wide(120).Closes().Out(out var cancel)));

        var window = new UIPlayerTrading
        {
            panel = panel,
            otherOffer = theirs,
            otherGold = otherGold,
            myOffer = mine,
            myGold = myGold,
            bag = bag,
            hint = hint,
            lockButton = lockButton,
            acceptButton = accept,
            cancelButton = cancel,
            m_InventoryPop = popup,
        };
        mine.title.Text = "Your offer";
        // The bag and the stepper need the finished window, so they are connected only after it
        // has been created.
        bag.m_PlayerTrading = window;
        myGold.Stepped.Wire(window.StepGold);

        // Closing only asks: the window goes when the server has ended the trade.
        panel.TitleBar.onClose = UIWindow.CloseOption.DoNothing;
        panel.Closing.Wire(() => Player.localPlayer?.CmdTradeCancel());
        return Ui.Surface(Band.Windows, window, panel, popup.panel.At(Anchor.Center, 170));
    }

    public void UpdateMyAmountGold(long amount) => myGold.Amount = amount;

    public void UpdateOtherAmountGold(long amount) => otherGold.Amount = amount;

    protected override void OnFrame()
    {
        // Trading alone is not enough: without a player as target there is no second offer to
        // draw, and the window hides.
        if (Player.localPlayer is { state: EntityState.Trading, target: Player partner } player)
        {
            Show(player, partner);
        }
        else if (panel.Visible)
        {
            Hide();
        }
    }

    private static void InspectPartnersOffer(UIInventoryPopup popup, int offerIndex)
    {
        // The index is checked against the current target's offer at the time of the tap.
        if (Player.localPlayer is { target: Player partner } && offerIndex < partner.tradeOfferItems.Count)
        {
            popup.Show(partner.BagSlot(partner.tradeOfferItems[offerIndex]));
        }
    }

    /// <summary>
    /// The order of the cases matters. Locked against Free waits for the partner's lock; Locked
    /// against Locked or Accepted calls for accepting. What remains is an own offer that is already
    /// accepted.
    /// </summary>
    private static string NextStep(TradeStatus mine, TradeStatus theirs) => (mine, theirs) switch
    {
        (TradeStatus.Free, _) => "Click a stack to offer it or take it back, then lock your offer.",
        (TradeStatus.Locked, TradeStatus.Free) => "Waiting for your partner to lock their offer.",
        (TradeStatus.Locked, _) => "Both offers are final. Look closely, then accept.",
        _ => "Waiting for your partner to accept.",
    };

    private void Show(Player player, Player partner)
    {
        var isFree = player.tradeStatus == TradeStatus.Free;
        panel.Visible = true;
        otherOffer.title.Text = partner.name;
        otherOffer.Show(partner);
        UpdateOtherAmountGold(partner.tradeOfferGold);

        myOffer.Show(player);
        myGold.Interactable = isFree;
        // While the offer is Free, the stepper shows the local amount, so two quick steps of 10
        // read 20 even if the server has answered only the first. Once it is locked, the amount
        // known to the server is shown, as that is what will be traded.
        UpdateMyAmountGold(isFree ? m_AmountGold : player.tradeOfferGold);
        for (var i = 0; i < bag.content.Object.Children.Count; i++)
        {
            // The bag's children are taken in bag order, so the position can be looked up directly
            // among the offered indexes to mark a stack.
            UIInventorySlot.In(bag.content, i).button.Chosen = player.tradeOfferItems.Contains(i);
        }

        hint.Text = NextStep(player.tradeStatus, partner.tradeStatus);
        lockButton.Interactable = isFree;
        // This matches what OnCmdTradeOfferAccept demands: the own offer Locked and the partner's
        // at least Locked.
        acceptButton.Interactable = player.tradeStatus == TradeStatus.Locked && partner.tradeStatus != TradeStatus.Free;
    }

    private void Hide()
    {
        // The inspection popup has its own panel and must be closed along with the window.
        panel.Visible = m_InventoryPop.panel.Visible = false;
        m_AmountGold = 0;
        UpdateMyAmountGold(0);
        UpdateOtherAmountGold(0);
    }

    private void StepGold(long step)
    {
        if (Player.localPlayer is { } player)
        {
            // The amount stays between 0 and the purse, the range that OnCmdTradeOfferGold takes:
            // with 50 gold, 45 and a step of 10 give 50, and 5 with a step of -10 gives 0. The
            // command carries the new total and not the step.
            m_AmountGold = Utils.Clamp(m_AmountGold + step, 0, player.gold);
            player.CmdTradeOfferGold(m_AmountGold);
        }
    }
}
