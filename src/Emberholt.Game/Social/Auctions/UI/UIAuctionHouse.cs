namespace Emberholt.Game.Social;

/// <summary>The auctioneer's window, with a page to buy and a page to sell.</summary>
public sealed class UIAuctionHouse : NpcWindow
{
    public required Tabs tabs;

    public static UIAuctionHouse Build(UIConfirmation confirmation)
    {
        var pages = Ui.Tabs("Buy", "Sell").Out(out var tabs)
            .Showing(UIAuctionHouseBuy.Build(confirmation).Object, UIAuctionHouseSell.Build().Object);

        // One size for both pages, so that the tabs stay under the pointer.
        var panel = Ui.Window("Auction house", VillagerGreeting.Build(), pages.Spaced(Theme.Gap).Sized(900, 568));
        return Ui.Surface(Band.Windows, new UIAuctionHouse { panel = panel, tabs = tabs }, panel);
    }

    /// <summary>
    /// The room for the description of the chosen item, and a hint that stands there until one is chosen.
    /// </summary>
    internal static Widget DetailPane(UIInventoryPopup detail, string hintText, float height, out Label hint) =>
        Ui.Stack(Ui.Scroll(height, detail), hint = RosterParts.Hint(hintText).Wide(240));

    protected override void OnOpened(Player player, Npc npc) => tabs.Index = 0;

    protected override void Refresh(Player player, Npc npc)
    {
        // The pages redraw themselves.
    }
}
