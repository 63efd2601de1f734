namespace Emberholt.Game.Players;

/// <summary>Adds the windows of the HUD and the character to the scene, one line each.</summary>
internal static class PlayerWindows
{
    public static void Build()
    {
        Scene.Current.Add(UISoftPopup.Build().Object);
        Scene.Current.Add(UIConfirmation.Build().Object);
        Scene.Current.Add(UIPopup.Build().Object);
    }
}
