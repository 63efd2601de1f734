using Emberholt.LocalServer.Shops;

namespace Emberholt.Game.Tests.Items;

public class ItemMallTests
{
    [Fact]
    public void A_click_unlocks_a_good_for_its_price_and_shows_the_bag()
    {
        using var realm = new TestRealm();
        var ana = realm.Join("Ana");
        var mall = ana.Window<UIItemMall>();
        var page = ana.Player.itemMallCategories[1];
        ana.DoOnServer(player => player.coins = page.items[0].itemMallPrice);

        ana.Press(Key.M);
        ana.Click(page.category);
        var unlock = mall.itemContent.Object.Children[0].Require<UIItemMallSlot>().unlockButton;
        ana.Click(unlock);

        Assert.Equal((1, 0), (ana.Count(page.items[0].Name), ana.Player.coins));
        Assert.False(unlock.Interactable);
        Assert.True(mall.inventoryPanel!.Visible);
    }

    [Theory]
    [InlineData(-1, 0, "")]
    [InlineData(1, 0, "")]
    [InlineData(0, -1, "")]
    [InlineData(0, 2, "")]
    [InlineData(0, 1, "free")]
    [InlineData(0, 0, "poor")]
    [InlineData(0, 0, "dead")]
    [InlineData(0, 0, "full")]
    public void A_refused_unlock_changes_nothing(int category, int good, string state)
    {
        using var realm = new TestRealm();
        var ana = realm.Join("Ana");
        var coins = state == "poor" ? 1 : 1000;
        if (state == "full")
        {
            ana.Give("Worn sword", ana.ReadOnServer(player => player.InventorySlotsFree()));
        }

        ana.DoOnServer(player =>
        {
            ScriptableItem Good(string name) => ContentLibrary.Current.Asset<ScriptableItem>(name);
            player.itemMallCategories = [new ItemMallCategory { items = [Good("Unbind item"), Good("Rat tail")] }];
            player.coins = coins;
            player.health = state == "dead" ? 0 : player.health;
        });

        ana.Do(player => player.CmdUnlockItem(category, good));

        Assert.Equal((coins, 0, 0), (ana.Player.coins, ana.Count("Unbind item"), ana.Count("Rat tail")));
    }

    [Fact]
    public void The_coupon_pays_once_ever_waits_between_tries_and_is_not_logged()
    {
        using var realm = new TestRealm();
        var ana = realm.Join("Ana");
        var mall = ana.Window<UIItemMall>();
        ana.Press(Key.M);

        Redeem("   ");
        Assert.False(realm.Server.HasLogged("coupon"));
        Redeem("wrong");
        Assert.False(mall.couponButton.Interactable);
        ana.Do(player => player.CmdEnterCoupon(Coupons.WelcomeCode));
        Assert.Equal(0, ana.Player.coins);

        realm.Run(3);
        ana.Type(mall.couponInput, Coupons.WelcomeCode);
        ana.Press(Key.Enter);
        ana.Settle();
        Assert.Equal(Coupons.WelcomeCoins, ana.Player.coins);
        Assert.False(realm.Server.HasLogged(Coupons.WelcomeCode));

        realm.Restart();
        ana = realm.Join("Ana");
        ana.Do(player => player.CmdEnterCoupon(Coupons.WelcomeCode));
        Assert.Equal(["You have already used this coupon"], ana.Toasts);
        Assert.Equal(Coupons.WelcomeCoins, ana.Player.coins);

        void Redeem(string code)
        {
            ana.Type(mall.couponInput, code);
            ana.Click(mall.couponButton);
            Assert.Equal("", mall.couponInput.Text);
        }
    }

    [Fact]
    public void A_pack_is_bought_only_from_a_ready_store_that_has_it()
    {
        using var realm = new TestRealm();
        var ana = realm.Join("Ana");
        var store = new ScriptedStore();
        ana.Press(Key.V);
        ana.Click("500");
        Assert.True(ana.HasLogged("OnInitializeFailed InitializationFailureReason:NoStoreOnThisPlatform"));
        Assert.True(ana.HasLogged("BuyProductID FAIL. Not initialized."));

        ana.Add(new IAPManager(store));
        ana.Settle();
        ana.Click("4500");
        ana.Click("1500");

        Assert.True(ana.HasLogged("is not available for purchase"));
        Assert.Equal(["com.orvessa.emberholt.goldpack1500"], store.Bought);
    }

    private sealed class ScriptedStore : IPlatformStore, IStoreCounter, IStoreExtras
    {
        private IReadOnlyList<string> ids = [];

        public List<string> Bought { get; } = [];

        public void Initialize(IStoreClient listener, IReadOnlyList<string> consumableIds)
        {
            ids = consumableIds;
            listener.OnInitialized(this, this);
        }

        public StoreProduct? FindProduct(string id) => ids.Contains(id) ? new(id, id, id != IAPManager.GoldPack4500) : null;

        public void StartPurchase(StoreProduct product) => Bought.Add(product.Id);
    }
}
