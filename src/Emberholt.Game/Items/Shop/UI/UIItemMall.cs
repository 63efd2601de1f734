/*
 * Shows the item mall's categories and goods and sends the player's choices to the server. Build
 * lays out the window and wires its lasting buttons; OnFrame then refreshes texts, tabs and rows
 * from the local player while the window is visible. The chosen tab is kept in currentCategory,
 * which Choose sets and which both the list of goods and Unlock read. Unlocks and coupons leave as
 * commands on the player.
 */
namespace Emberholt.Game.Items;

/// <summary>The item mall: everyday goods for coins, and the place to enter a coupon.</summary>
public sealed class UIItemMall : Component
{
    private const int CouponLength = 32;

    /// <summary>Enter belongs to the chat until a code has been typed.</summary>
    private static readonly IReadOnlyList<Key> EnterKey = [Key.Enter];

    /// <summary>Not read: the shortcut bar has the key that opens the mall.</summary>
    public Key hotKey = Key.X;
    public required WindowFrame panel;
    public Template categorySlotPrefab = Ui.Prefab(() => Ui.Tab("").Grows());
    public required Widget categoryContent;
    public required ScrollView scrollRect;
    public Template itemSlotPrefab = Ui.Prefab(UIItemMallSlot.Build);
    public required Widget itemContent;
    public required string buyUrl;
    public int currentCategory;
    public required Label nameText;
    public required Label levelText;
    public required Label currencyAmountText;
    public required Button buyButton;
    public required TextField couponInput;
    public required Button couponButton;
    public Widget? inventoryPanel;

    public static UIItemMall Build(string buyUrl)
    {
        var panel = Ui.Window(
            "Item mall",
            Ui.Row(
                Ui.Label().Literal().Bold().Ellipsis().Out(out var name),
                Ui.Label().Colored(Theme.Muted).Out(out var level),
                Ui.Spacer(),
                ItemUi.Coins(out var coins),
                Ui.Button("Get coins").Tip("Opens a page in your browser").Out(out var buy)),
            Ui.Row().Spaced(UIScale.Pixel).Out(out var categories),
            Ui.List(340, out var goods).Out(out var scroll),
            Ui.Row(
                Ui.Field("Coupon code", CouponLength).Grows().Out(out var coupon),
                Ui.Button("Redeem").Out(out var redeem)));
        var mall = new UIItemMall
        {
            panel = panel,
            categoryContent = categories,
            scrollRect = scroll,
            itemContent = goods,
            buyUrl = buyUrl,
            nameText = name,
            levelText = level,
            currencyAmountText = coins.Bold(),
            buyButton = buy,
            couponInput = coupon,
            couponButton = redeem,
        };
        buy.OnClick(() => AppHost.Current.OpenUrl(mall.buyUrl));
        redeem.Sends(mall.EnterCoupon);
        return Ui.Surface(Band.Windows, mall, panel.Wide(460).OnLeft());
    }

    protected override void OnFrame()
    {
        // Losing the local player also closes the window, so it does not reappear by itself when a
        // player returns.
        if (!panel.Visible || Player.localPlayer is not { } player)
        {
            panel.Visible = false;
            return;
        }

        ShowCategories(player.itemMallCategories);
        // A currentCategory outside the array gives an empty list, not an exception.
        ShowGoods(player, player.itemMallCategories.ElementAtOrDefault(currentCategory)?.items ?? []);
        nameText.Text = player.name;
        levelText.Set($"Lv. {player.level}");
        currencyAmountText.Set(player.coins);
        // Both wait for the time that the coupon command sets: with couponWaitSeconds at 3, a code
        // handled at 100 blocks the next until 103.
        couponInput.Interactable = couponButton.Interactable = NetTime.Now >= player.nextRiskyActionTime;
        couponButton.Shortcuts = couponInput.Text == "" ? [] : EnterKey;
    }

    private void ShowCategories(ItemMallCategory[] categories)
    {
        // One tab per category must exist before the loop, which finds them by position among the
        // children.
        UIUtils.BalancePrefabs(categorySlotPrefab, categories.Length, categoryContent);
        for (var i = 0; i < categories.Length; i++)
        {
            var tab = categoryContent.Object.Children[i].Require<Button>();
            tab.Chosen = i == currentCategory;
            tab.Interactable = !tab.Chosen;
            tab.Caption.Text = categories[i].category;
            // This runs on each frame, so the lambda is static and gets its state as a tuple,
            // which spares a closure per tab. The tuple also fixes the value of i for the click.
            tab.Clicked.SetListener((mall: this, i), static s => s.mall.Choose(s.i));
        }
    }

    private void ShowGoods(Player player, ScriptableItem[] goods)
    {
        UIUtils.BalancePrefabs(itemSlotPrefab, goods.Length, itemContent);
        for (var i = 0; i < goods.Length; i++)
        {
            var row = itemContent.Object.Children[i].Require<UIItemMallSlot>();
            row.slot.Show(goods[i]);
            row.nameText.Text = goods[i].name;
            row.priceText.Set(goods[i].itemMallPrice);
            // Only a hint for the player: OnCmdUnlockItem checks health, price and coins again and
            // decides.
            row.unlockButton.Interactable = player.health > 0 && player.coins >= goods[i].itemMallPrice;
            row.unlockButton.Clicked.SetListener((mall: this, i), static s => s.mall.Unlock(s.i));
        }
    }

    private void Choose(int category)
    {
        currentCategory = category;
        scrollRect.ScrollToTop();
    }

    private void Unlock(int good)
    {
        Player.localPlayer?.CmdUnlockItem(currentCategory, good);
        // Opens the bag at once, without waiting to hear whether the unlock succeeded.
        inventoryPanel?.Visible = true;
    }

    private void EnterCoupon(Player player)
    {
        // Enter works as soon as the field holds any character, so a code of blanks can get here;
        // it is cleared without being sent.
        if (!string.IsNullOrWhiteSpace(couponInput.Text))
        {
            player.CmdEnterCoupon(couponInput.Text);
        }

        couponInput.Text = "";
    }
}
