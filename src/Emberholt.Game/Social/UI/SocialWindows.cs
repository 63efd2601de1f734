namespace Emberholt.Game.Social;

/// <summary>Adds the windows of chat, parties, guilds and trade to the scene.</summary>
internal static class SocialWindows
{
    public static void Build()
    {
        var confirmation = Scene.Current.Find<UIConfirmation>()!;
        CompanyWindows.Build(confirmation);
        Hud.Current.OverActions.Append(Ui.Place(new UIPlayerTradeRequest()).place);
        Ui.Place(UIPlayerTrading.Build());
        Ui.Place(UIAuctionHouse.Build(confirmation));
    }
}
