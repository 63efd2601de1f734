namespace Emberholt.Game.Items;

/// <summary>The coin shop: the server's offer by category, and the store's packs.</summary>
public sealed partial class UIShop : Component
{
    private const int PageSize = 8;

    /// <summary>An arrow moves the page by one column of cards.</summary>
    private const int PageStep = 2;
    private const int LinesForArrows = 4;

    private static readonly PeerLocal<List<ShopComponents>> Offer = new(_ => []);

    public required WindowFrame panel;
    public ScriptableItemShop[] itemList = [];
    public required UIShopItem[] shopItems;
    public required Label amountApatite;
    public required UIInventoryPopup popupConfirm;
    public required UILootBoxPopup m_LootBoxPop;
    public required Button ArrowLeft;
    public required Button ArrowsRight;
    public required AppatiteText[] appatites;

    /// <summary>A bonus on the packs, in percent.</summary>
    public byte sold;
    public required Label promoText1;
    public required Label promoText2;

    /// <summary>Which line of the category the first card shows. It is negative when the page starts with a gap.</summary>
    public int cursor;
    public required Tabs tabs;
    public required Label packsCaption;

    /// <summary>The last offer, as the server sent it.</summary>
    public static ref List<ShopComponents> shopComponents => ref Offer.Value;

    public eCategorieShop _currentCategory
    {
        get;
        set
        {
            field = value;
            tabs.Index = (int)value;
            ArrowLeft.Visible = ArrowsRight.Visible = LineCount >= LinesForArrows;
        }
    }

    private int LineCount => itemList.Count(line => line.Categorie == _currentCategory);

    public void Show()
    {
        SwitchToCategorieMounts();
        panel.Visible = true;
        promoText1.Text = promoText2.Text = sold == 0 ? "" : $"+{sold}%";
    }

    public void SwitchToCategorieMounts() => SwitchTo(eCategorieShop.Mount);

    public void SwitchToCategoriePets() => SwitchTo(eCategorieShop.Pets);

    public void SwitchToCategorieVisual() => SwitchTo(eCategorieShop.Visual);

    public void SwitchToCategorieConsummable() => SwitchTo(eCategorieShop.Consumables);

    public void SwitchToCategorieOthers() => SwitchTo(eCategorieShop.Others);

    public void SwitchToCategorieBox() => SwitchTo(eCategorieShop.Box);

    public void SwitchToCategorieCandies() => SwitchTo(eCategorieShop.Candies);

    public void LeftArrow() => cursor = cursor >= PageStep ? cursor - PageStep : LineCount - PageSize;

    public void RightArrow() => cursor = cursor + PageStep <= LineCount - PageSize ? cursor + PageStep : 0;

    /// <summary>Rebuilds the lines from <see cref="shopComponents"/>, without those whose item this client lacks.</summary>
    public void ListOffer()
    {
        itemList =
        [
            .. shopComponents.Index()
                .Where(entry => ScriptableItem.dict.ContainsKey(entry.Item.nameHashCode))
                .Select(entry => new ScriptableItemShop
                {
                    Categorie = entry.Item.categorie,
                    item = ScriptableItem.WithHash(entry.Item.nameHashCode),
                    promo = entry.Item.promo,
                    price = entry.Item.price,
                    index = entry.Index,
                }),
        ];

        // An open popup would buy from the new offer what it shows of the old one.
        HidePopups();
        SwitchTo(_currentCategory);
    }

    public void SetPacks(ShopAttribute[] packs, byte bonus)
    {
        sold = bonus;
        foreach (var pack in packs)
        {
            Array.Find(appatites, entry => entry.packName == pack.name).text?.Set(pack.amount);
        }
    }

    public void ShowInventoryPopup(int index)
    {
        if (Player.localPlayer is not null)
        {
            HidePopups();
            popupConfirm.Show(ItemSlot.SampleOf(itemList[index].item));
            OfferIn(popupConfirm.panel, popupConfirm.m_UseButton!, itemList[index]);
        }
    }

    public void ShowLootBoxPopup(int index)
    {
        if (Player.localPlayer is not null)
        {
            HidePopups();
            m_LootBoxPop.Show(ItemSlot.SampleOf(itemList[index].item));
            OfferIn(m_LootBoxPop.panel, m_LootBoxPop.m_UseButton, itemList[index]);
        }
    }

    protected override void OnStart() => itemList = [.. itemList.OrderByDescending(line => line.item.itemMallPrice)];

    protected override void OnFrame()
    {
        if (!panel.Visible || Player.localPlayer is not { } player)
        {
            panel.Visible = false;
            HidePopups();
            return;
        }

        amountApatite.Set(player.coins);
        packsCaption.Text = IAPManager.IsInitialized() ? "More coins" : "No store on this device";
        for (var i = 0; i < shopItems.Length; i++)
        {
            var index = IndexOfLine(cursor + i);
            shopItems[i].button.Visible = index >= 0;
            if (index >= 0)
            {
                shopItems[i].Show(itemList[index]);
                shopItems[i].button.Clicked.SetListener(
                    (shop: this, line: itemList[index]),
                    static s => s.shop.ShowPopup(s.line));
            }
        }
    }

    private static void OfferIn(Widget popup, Button buy, ScriptableItemShop line)
    {
        buy.Caption.Text = $"Buy for {line.price} coins";
        buy.Clicked.SetListener(() => popup.Visible = !TryPurchase(line));
    }

    private static bool TryPurchase(ScriptableItemShop line)
    {
        if (Player.localPlayer is not { } player || player.coins < line.price)
        {
            Player.ShowError("Not enough money");
            return false;
        }

        player.CmdPurchaseItem(line.index);
        return true;
    }

    private void SwitchTo(eCategorieShop category)
    {
        _currentCategory = category;
        cursor = 0;
    }

    /// <summary>Where the current category's line of that number is in <see cref="itemList"/>, or -1.</summary>
    private int IndexOfLine(int number)
    {
        for (var i = 0; i < itemList.Length; i++)
        {
            if (itemList[i].Categorie == _currentCategory && number-- == 0)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// A new offer replaces the lines before the next frame binds the cards again, so a card clicked in between may
    /// show a line that the offer no longer has. That click does nothing.
    /// </summary>
    private void ShowPopup(ScriptableItemShop clicked)
    {
        var index = Array.FindIndex(itemList, line => line.index == clicked.index && line.item == clicked.item);
        if (index < 0)
        {
            return;
        }

        if (itemList[index].item is LootBoxItem)
        {
            ShowLootBoxPopup(index);
        }
        else
        {
            ShowInventoryPopup(index);
        }
    }

    private void HidePopups() => popupConfirm.panel.Visible = m_LootBoxPop.panel.Visible = false;
}
