/*
 * Lets a player pick a bag slot, set a price and ask the server for a quote. AskForQuote sends
 * slot and price; the answer reaches AskToConfirm, which opens the popup, and confirming there
 * sends the listing request. The chosen slot lives in indexToSell and the price in m_AmountGold,
 * and StartOver resets both when the page is enabled and after a listing request is sent.
 */
namespace Emberholt.Game.Social;

/// <summary>Puts a stack from the bag up for auction, at a price that the player sets.</summary>
public sealed class UIAuctionHouseSell : Component
{
    /// <summary>
    /// No child index is negative, so OnFrame marks no slot while this is set.
    /// </summary>
    private const int NoItem = -1;

    public required Widget panel;
    public required UIAuctionHouseSellConfirmPopup sellConfirmPopup;
    public required UIInventory m_Inventory;
    public required Label detailHint;
    public required MoneyStepper price;
    public required TextField inputGold;
    public required Button m_SellButton;
    public Key[] activationKeys = [Key.Enter, Key.KeypadEnter];

    private long _AmountGold = AuctionHouseManager.MinPrice;
    private int indexToSell = NoItem;

    /// <summary>The asking price.</summary>
    public long m_AmountGold
    {
        get => _AmountGold;
        // Clamps to 10 up to 500,000,000 and updates the display in the same step, so that the two
        // agree. That range also lets AskForQuote cast to uint without loss.
        set => price.Amount = _AmountGold = Utils.Clamp(value, AuctionHouseManager.MinPrice, AuctionHouseManager.MaxPrice);
    }

    private Widget Detail => m_Inventory.m_InventoryPop.panel;

    public static UIAuctionHouseSell Build()
    {
        var detail = UIInventoryPopup.BuildInline();
        var bag = UIInventory.BuildPanel();
        var inputGold = Ui.NumberField(digits: 5);
        var price = MoneyStepper.Build(inputGold.Tip("Type an amount of gold and press Enter."));
        var popup = UIAuctionHouseSellConfirmPopup.Build();
        var terms = Ui.Paragraph(
            "A stack is sold whole. The courier brings you the money, or your goods if nobody buys them in time.");
        var counter = Ui.Column(
            UIAuctionHouse.DetailPane(detail, "Choose what to sell. Bound items stay with you.", 362, out var hint),
            Ui.Heading("Asking price").Centered(),
            price.Object,
            Ui.PrimaryButton("Sell").Out(out var sell));

        var panel = Ui.Row(
            Ui.Column(Ui.Heading("Your bag"), bag, Ui.Divider(), terms.Colored(Theme.Muted)).Wide(300).At(Anchor.Top),
            counter.Grows(),
            Ui.Surface(Band.Dialogs, popup.panel)).Spaced(16);
        var window = new UIAuctionHouseSell
        {
            panel = panel,
            sellConfirmPopup = popup,
            m_Inventory = bag,
            detailHint = hint,
            price = price,
            inputGold = inputGold,
            m_SellButton = sell,
        };
        bag.m_InventoryPop = detail;
        // The bag and the window refer to each other, so this link can be set only after both
        // exist.
        bag.m_UIAuctionHouseSell = window;
        price.Stepped.Wire(window.StepPrice);
        inputGold.EditEnded.Wire(window.TakeTypedGold);
        sell.Sends(window.AskForQuote);
        return panel.As(window);
    }

    public void SetItemToSell(int index) => indexToSell = index;

    /// <summary>Shows the server's quote for a bag slot.</summary>
    public void AskToConfirm(int index, uint askingPrice, uint priceWithTax) =>
        sellConfirmPopup.Show(askingPrice, priceWithTax, () =>
        {
            // Slot and price are those of the quote, not of the present choice, and the price goes
            // out without tax.
            Player.localPlayer?.CmdAddItemToAuctionHouse(index, askingPrice);
            StartOver();
        });

    protected override void OnEnabled() => StartOver();

    protected override void OnFrame()
    {
        // The bag hides the description when the item leaves its slot, and then the index means another item.
        if (!Detail.Visible)
        {
            SetItemToSell(NoItem);
        }

        detailHint.Visible = indexToSell == NoItem;
        m_SellButton.Interactable = indexToSell != NoItem;
        for (var i = 0; i < m_Inventory.content.Object.Children.Count; i++)
        {
            UIInventorySlot.In(m_Inventory.content, i).button.Chosen = i == indexToSell;
        }
    }

    private void StartOver()
    {
        Detail.Visible = sellConfirmPopup.panel.Visible = false;
        m_AmountGold = AuctionHouseManager.MinPrice;
        SetItemToSell(NoItem);
    }

    private void StepPrice(long step)
    {
        // A step to below zero is ignored, while one that lands on 0 to 9 is raised to the
        // minimum. From 50, a step of -100 does nothing; from 15, a step of -10 gives 5, which
        // becomes 10.
        if (m_AmountGold + step >= 0)
        {
            m_AmountGold += step;
        }
    }

    private void TakeTypedGold(string typed)
    {
        // An edit counts only while an activation key goes down, except on phones, where ending it
        // is enough.
        if (Utils.AnyKeyDown(activationKeys) || AppHost.Current.Platform is PlatformKind.Android or PlatformKind.IPhone)
        {
            // Only the gold part is replaced: typing 7 gives 7 gold plus whatever the old price
            // had below one gold. The setter clamps the result.
            m_AmountGold = typed.ToInt() * MoneyDisplay.BronzePerGold + m_AmountGold % MoneyDisplay.BronzePerGold;
        }

        // The field must never show a price that was not taken.
        price.Amount = m_AmountGold;
        UIUtils.DeselectCarefully();
    }

    private void AskForQuote(Player player)
    {
        if (indexToSell != NoItem)
        {
            player.CmdCalculateTaxToSellToAuctionHouse(indexToSell, (uint)m_AmountGold);
        }
    }
}
