namespace Emberholt.Game.Tests.Items;

public sealed class CoinShopTests : IDisposable
{
    private const string Goods = """
        {
          "Test box": { "kind": "LootBoxItem", "maxStack": 5, "items": [{ "chance": 1, "item": "Test hat" }] },
          "Test hat": { "base": "Flower wreath", "itemMallPrice": 100 }
        }
        """;

    private readonly TestRealm realm = new(Goods);
    private readonly TestClient ana;
    private readonly UIShop shop;

    public CoinShopTests()
    {
        ana = realm.Join("Ana");
        shop = ana.Window<UIShop>();
    }

    private long Coins => ana.Read(player => player.coins);

    public void Dispose() => realm.Dispose();

    [Fact]
    public void The_exact_price_buys_one_and_less_keeps_the_popup()
    {
        var price = shop.itemList[0].price;
        ana.DoOnServer(player => player.coins = price - 1);
        ana.Press(Key.V);
        ana.Click(shop.shopItems[0].button);
        ana.Click(shop.popupConfirm.m_UseButton!);
        Assert.Equal(["Not enough money"], ana.Toasts);

        ana.DoOnServer(player => player.coins = price);
        ana.Click(shop.popupConfirm.m_UseButton!);
        ana.Do(player => Array.ForEach([0, 0, -1, 999, int.MinValue], player.CmdPurchaseItem));

        Assert.False(shop.popupConfirm.panel.Visible);
        Assert.Equal((1, 0), (ana.Count(shop.itemList[0].item.Name), Coins));
    }

    [Fact]
    public void A_line_after_an_unknown_item_still_buys_what_it_shows()
    {
        var offer = ana.Read(() => UIShop.shopComponents.ToArray());
        var second = shop.itemList[1].item;
        offer[0].nameHashCode = 12345;
        ana.DoOnServer(player =>
        {
            player.coins = 1000;
            player.TargetSetShopComponents(offer, 0);
        });

        ana.Press(Key.V);
        ana.Click(shop.shopItems[0].button);
        ana.Press(Key.Enter);
        ana.Settle();

        Assert.Equal((1, 1000 - offer[1].price), (ana.Count(second.Name), Coins));
    }

    [Fact]
    public void A_card_clicked_as_a_shorter_offer_arrives_does_nothing()
    {
        var offer = ana.Read(() => UIShop.shopComponents.ToArray());
        ana.Press(Key.V);
        ana.Hover(shop.shopItems[1].button);
        ana.Hold(PointerButton.Left);

        // The offer is taken in before the release is, and the cards are bound again only after it.
        realm.Server.Do(() => ana.ServerPlayer.TargetSetShopComponents([offer[0]], 0));
        ana.Release(PointerButton.Left);
        ana.Settle();

        Assert.Single(shop.itemList);
        Assert.False(shop.popupConfirm.panel.Visible || shop.m_LootBoxPop.panel.Visible);
    }

    [Fact]
    public void A_pet_goes_to_the_pet_bag_and_a_full_bag_costs_nothing()
    {
        var pet = Array.Find(shop.itemList, line => line.item is PetItem);
        ana.Give("Test hat", ana.ReadOnServer(player => player.InventorySlotsFree()));
        ana.DoOnServer(player => player.coins = 1000);

        ana.Do(player => player.CmdPurchaseItem(0));
        ana.Do(player => player.CmdPurchaseItem(pet.index));

        Assert.Equal(1000 - pet.price, Coins);
        Assert.Contains(
            ana.Player.inventoryPet,
            slot => slot.amount == 1 && slot.item.hash == pet.item.Name.GetStableHashCode());
    }

    [Fact]
    public void The_packs_show_the_amounts_and_the_bonus_that_the_server_announces()
    {
        ana.DoOnServer(player => player.TargetSetPurchase(
            [new() { name = "no such pack", amount = 1 }, new() { name = IAPManager.GoldPack500, amount = 575 }], 15));
        ana.Press(Key.V);

        Assert.Equal(("575", "+15%", "+15%"), (shop.appatites[1].text.Text, shop.promoText1.Text, shop.promoText2.Text));
        ana.AssertLayout();
    }

    [Theory]
    [InlineData(12, "RRRL", 2, 4, 0, 4)]
    [InlineData(5, "RLR", 0, -3, 0)]
    [InlineData(3, "")]
    public void The_page_moves_by_two_and_wraps(int lines, string arrows, params int[] cursors)
    {
        var line = new ShopComponents { nameHashCode = "Test hat".GetStableHashCode(), price = 150, promo = 20 };
        ana.DoOnServer(player => player.TargetSetShopComponents([.. Enumerable.Repeat(line, lines)], NetTime.Now + 90.9));
        ana.Press(Key.V);
        Assert.Equal(("-20% 150", "00:01:30"), (shop.shopItems[0].amount.Text, shop.shopItems[0].textTimer.Text));
        Assert.Equal(arrows != "", shop.ArrowLeft.Visible);

        foreach (var (arrow, cursor) in arrows.Zip(cursors))
        {
            ana.Click(arrow == 'L' ? shop.ArrowLeft : shop.ArrowsRight);
            Assert.Equal(cursor, shop.cursor);
            Assert.Equal(cursor >= 0, shop.shopItems[0].button.Visible);
        }
    }

    [Fact]
    public void A_box_gives_its_item_once_and_coins_for_a_duplicate()
    {
        var slot = ana.Give("Test box", 2);
        var window = ana.Window<UILootBox>();
        ana.Press(Key.B);
        ana.Click(ana.Read(() => Scene.Current.FindAll<UIInventorySlot>()
            .Single(s => s.button.IsShown && s.amountOverlay.Visible && s.image.Sprite is null).button));
        ana.Click("Open");
        Assert.False(window.image.Visible);
        realm.Run(6.1f);
        ana.Click(window.closeButton);

        ana.Do(player => player.CmdUseInventoryItem(slot));
        ana.Do(player => player.CmdUseInventoryItem(slot));
        realm.Run(6.1f);
        ana.Click(window.closeButtonConvert);

        Assert.Equal((0, 1, 25, "25"), (ana.Count("Test box"), ana.Count("Test hat"), Coins, window.blueCoinsText.Text));
    }
}
