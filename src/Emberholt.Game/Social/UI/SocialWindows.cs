namespace Emberholt.Game.Social;

/// <summary>Adds the windows of chat, parties, guilds and trade to the scene, one line each.</summary>
internal static class SocialWindows
{
    public static void Build()
    {
        CompanyWindows.Build(Scene.Current.Find<UIConfirmation>()!);
    }
}
