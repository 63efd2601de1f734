/*
 * Requests the listings when the page is enabled, collects them in itemsAuctionHouse and copies
 * those of the picked category to itemsAfterFilter. OnLateFrame draws the current page from the
 * filtered list, and row clicks index into that list too. A click sets the chosen listing, and
 * AskToBuy sends its id to the server after a confirmation.
 */
namespace Emberholt.Game.Social;

/// <summary>The auction house's listings, by category and page, beside the one that the player is looking at.</summary>
public sealed class UIAuctionHouseBuy : Component
{
    private const int PageSize = 10;
    private const int Other = 0;
    private const int Equipment = 1;
    private const int Mount = 2;

    public readonly List<ItemAuctionHouse> itemsAuctionHouse = [];
    public readonly List<ItemAuctionHouse> itemsAfterFilter = [];

    public Template slotPrefab = Ui.Prefab(UIAuctionHouseItem.Build);
    public required Widget panel;
    public required Tabs filterTabs;
    public required Pager pager;
    public required Widget content;
    public required Label emptyHint;
    public required UIInventoryPopup m_SlotBuy;
    public required Label detailHint;
    public required MoneyDisplay price;
    public required MoneyDisplay purse;
    public required Button m_BuyButton;
    public required UIConfirmation uiConfirmation;

    /// <summary>
    /// A copy of the listing, so it stays chosen when the lists are cleared, refilled or filtered.
    /// </summary>
    private ItemAuctionHouse? chosen;

    public int page => pager.Page;
    public int filter => filterTabs.Index;

    public static UIAuctionHouseBuy Build(UIConfirmation confirmation)
    {
        var detail = UIInventoryPopup.BuildInline();
        var list = Ui.Column(
            Ui.Row(Ui.Tabs("Goods", "Equipment", "Mounts").Grows().Out(out var tabs), Ui.Pager(PageSize).Out(out var pager))
                .Spaced(16),
            Ui.Stack(
                Ui.Inset().Spaced(0).Padded(Theme.SmallGap).Out(out var content),
                RosterParts.Hint("Nothing of this kind is for sale just now.").Out(out var emptyHint)).Grows());
        var counter = Ui.Column(
            UIAuctionHouse.DetailPane(detail, "Choose a listing to take a closer look.", 428, out var detailHint),
            Ui.Row(Ui.Label("Your purse").Colored(Theme.Muted).Grows(), Ui.Money().Out(out var purse)),
            Ui.Row(Ui.Heading("Price").Grows(), Ui.Money().Out(out var price)),
            Ui.PrimaryButton("Buy").Out(out var buy));

        var panel = Ui.Row(list.Grows().At(Anchor.Fill), counter.Wide(360)).Spaced(16);
        var window = new UIAuctionHouseBuy
        {
            panel = panel,
            filterTabs = tabs,
            pager = pager,
            content = content,
            emptyHint = emptyHint,
            m_SlotBuy = detail,
            detailHint = detailHint,
            price = price,
            purse = purse,
            m_BuyButton = buy,
            uiConfirmation = confirmation,
        };
        tabs.Picked.Wire(window.SetFilter);
        buy.Clicked.Wire(window.AskToBuy);
        return panel.As(window);
    }

    public void AddListings(ItemAuctionHouse[] listings)
    {
        // ToList must finish before the Clear below, because the query reads itemsAuctionHouse
        // lazily. The sort is stable and ignores case, so equal names keep their order of arrival,
        // and listings without an Asset come first.
        var sorted = itemsAuctionHouse.Concat(listings)
            .OrderBy(listing => listing.Asset?.name, StringComparer.InvariantCultureIgnoreCase)
            .ToList();
        itemsAuctionHouse.Clear();
        itemsAuctionHouse.AddRange(sorted);
        Filter();
    }

    public void FilterOther() => SetFilter(Other);

    public void FilterEquipment() => SetFilter(Equipment);

    public void FilterMount() => SetFilter(Mount);

    public void SetFilter(int category)
    {
        // Back to the first page, since the page in view may not exist in the new category.
        pager.Page = 0;
        filterTabs.Index = category;
        Filter();
    }

    /// <param name="index">An index into <see cref="itemsAfterFilter"/>.</param>
    public void SetItemToBuy(int index)
    {
        // An index outside the list gives a default listing, which has no Asset and so is not
        // chosen; neither is an item that this client does not know.
        if (itemsAfterFilter.ElementAtOrDefault(index) is { Asset: not null } listing)
        {
            chosen = listing;
            m_SlotBuy.Show(listing.itemSlot);
        }
    }

    protected override void OnEnabled()
    {
        ClearChoice();
        // The answer comes in through AddListings, which filters again; until then the page works
        // with the listings it has.
        Player.localPlayer?.CmdAuctionHouseItems();
        FilterOther();
    }

    protected override void OnLateFrame()
    {
        if (Player.localPlayer is not { } player)
        {
            return;
        }

        // The count goes in before the pager's page values are read, and BalancePrefabs must
        // provide the rows before ShowRow fetches them. On a page whose First is 20, row 2 shows
        // listing 22.
        pager.ItemCount = itemsAfterFilter.Count;
        emptyHint.Visible = pager.ItemCount == 0;
        UIUtils.BalancePrefabs(slotPrefab, pager.CountOnPage, content);
        for (var i = 0; i < pager.CountOnPage; i++)
        {
            ShowRow(i, pager.First + i);
        }

        detailHint.Visible = chosen is null;
        purse.Amount = player.gold;
        price.Amount = chosen?.price ?? 0;
        // With nothing chosen the price is null and the comparison is false, so the button stays
        // off.
        m_BuyButton.Interactable = player.gold >= chosen?.price;
    }

    /// <summary>
    /// A listing with a null Asset also falls through to Other.
    /// </summary>
    private static int CategoryOf(ItemAuctionHouse listing) => listing.Asset switch
    {
        EquipmentItem => Equipment,
        MountItem => Mount,
        _ => Other,
    };

    private void Filter()
    {
        if (filter is Other or Equipment or Mount)
        {
            itemsAfterFilter.Clear();
            itemsAfterFilter.AddRange(itemsAuctionHouse.Where(listing => CategoryOf(listing) == filter));
        }
    }

    private void ShowRow(int place, int index)
    {
        var row = content.Object.Children[place].Require<UIAuctionHouseItem>();
        row.slot.dragAndDropable.Index = place;
        // Compared by id, so the mark stays with the listing when its index changes.
        row.button.Chosen = itemsAfterFilter[index].id == chosen?.id;
        // A row shows different listings as the page or filter changes, so its listeners are set
        // again with the current index. The tuple carries the state, which lets the lambdas be
        // static and capture nothing.
        row.button.Clicked.SetListener((window: this, index), static tap => tap.window.SetItemToBuy(tap.index));
        row.slot.button.Clicked.SetListener((window: this, index), static tap => tap.window.SetItemToBuy(tap.index));
        row.SetItem(itemsAfterFilter[index]);
    }

    private void AskToBuy()
    {
        if (chosen is { } listing)
        {
            // The dialog's action keeps this listing, so a choice made while it is open does not
            // change what is bought.
            uiConfirmation.Show("Buy \n" + listing.itemSlot.item.name, () =>
            {
                Player.localPlayer?.CmdBuyItemAuctionHouse(listing.id);
                ClearChoice();
            });
        }
    }

    private void ClearChoice()
    {
        chosen = null;
        m_SlotBuy.panel.Visible = false;
    }
}
