namespace Emberholt.Game.Social;

/// <summary>Adds the windows of chat, parties, guilds and trade to the scene, one line each.</summary>
internal static class SocialWindows
{
    public static void Build()
    {
        var confirmation = Scene.Current.Find<UIConfirmation>()!;
        CompanyWindows.Build(confirmation);
        Hud.Current.Banners.Append(new UIPlayerTradeRequest().Object);
        Scene.Current.Add(UIPlayerTrading.Build().Object);
        Scene.Current.Add(UIAuctionHouse.Build(confirmation).Object);
    }
}
