/*
 * Builds the coin shop's window and wires it up. Build first creates the cards and the layout,
 * collecting through Out the widgets it needs again, then hands them to a new UIShop. Only then
 * does it connect tabs and arrows, because their handlers are methods of that instance. The pack
 * buttons call static methods of IAPManager, so they are wired while the layout is made.
 */
namespace Emberholt.Game.Items;

// Tabs over four columns of two cards, with the purse and the packs below.
public sealed partial class UIShop
{
    public static UIShop Build()
    {
        UIShopItem[] cards = [.. Enumerable.Range(0, PageSize).Select(_ => UIShopItem.Build())];
        // Consecutive cards share a column: with two to a column, cards 0 and 1 make the first, 2
        // and 3 the second. The query is lazy and must be enumerated just once, or each card would
        // be placed twice.
        var columns = cards.Chunk(PageStep).Select(column => Ui.Column([.. column.Select(PlaceFor)]).Spaced(Theme.SmallGap));

        var panel = Ui.Window(
            "Coin shop",
            Ui.Tabs("Mounts", "Pets", "Looks", "Consumables", "Others", "Loot boxes", "Candies").Out(out var tabs),
            Ui.Row(
                Ui.Stack(Ui.ArrowButton("left").Out(out var left)).Sized(Theme.ControlHeight),
                Ui.Inset(Ui.Row([.. columns.Select(column => column.Object)]).Spaced(Theme.SmallGap)),
                Ui.Stack(Ui.ArrowButton("right").Out(out var right)).Sized(Theme.ControlHeight)),
            Ui.Row(
                Ui.Label("Your coins"),
                ItemUi.Coins(out var purse),
                Ui.Spacer(),
                Ui.Label().Colored(Theme.Muted).Out(out var packsCaption),
                Ui.Heading().Out(out var promo1),
                Pack("gold_pack_1", IAPManager.Buygoldpack, out var tiny),
                Pack("gold_pack_2", IAPManager.Buygoldpack500, out var small),
                Pack("gold_pack_3", IAPManager.Buygoldpack1500, out var large),
                Pack("gold_pack_4", IAPManager.Buygoldpack4500, out var huge),
                Ui.Heading().Out(out var promo2)));

        // Each product id must go with the label on the button that buys it: small was made beside
        // Buygoldpack500, so it pairs with GoldPack500.
        var shop = new UIShop
        {
            panel = panel.At(Anchor.Center),
            shopItems = cards,
            amountApatite = purse.Bold(),
            popupConfirm = UIInventoryPopup.Build("Buy"),
            m_LootBoxPop = UILootBoxPopup.Build(),
            ArrowLeft = left,
            ArrowsRight = right,
            appatites =
            [
                new(IAPManager.GoldPack, tiny), new(IAPManager.GoldPack500, small),
                new(IAPManager.GoldPack1500, large), new(IAPManager.GoldPack4500, huge),
            ],
            promoText1 = promo1,
            promoText2 = promo2,
            tabs = tabs,
            packsCaption = packsCaption,
        };

        // Indexed by tab, so the order must match the captions above: tab 3, "Consumables", calls
        // SwitchToCategorieConsummable.
        Action[] switches =
        [
            shop.SwitchToCategorieMounts, shop.SwitchToCategoriePets, shop.SwitchToCategorieVisual,
            shop.SwitchToCategorieConsummable, shop.SwitchToCategorieOthers, shop.SwitchToCategorieBox,
            shop.SwitchToCategorieCandies,
        ];
        tabs.Picked.Wire(tab => switches[tab]());
        left.OnClick(shop.LeftArrow);
        right.OnClick(shop.RightArrow);
        shop.m_LootBoxPop.m_DeleteButton.Visible = false;
        return Ui.Surface(Band.Windows, shop, panel, shop.popupConfirm, shop.m_LootBoxPop.panel);
    }

    /// <summary>Keeps a card's room while it is hidden.</summary>
    private static SceneObject PlaceFor(UIShopItem card) =>
        Ui.Stack(card.button).Backed("row", Theme.Ink).Sized(UIShopItem.Width, UIShopItem.Height);

    /// <summary>
    /// The label is assigned inside the argument list, so one expression both places it in the row
    /// and hands it to the caller.
    /// </summary>
    private static Button Pack(string icon, Action buy, out Label amount) =>
        Ui.ListRow(Ui.Icon(Sprite.Named("icons/items:" + icon)), amount = Ui.Label().Bold()).OnClick(buy).Named(icon);
}
