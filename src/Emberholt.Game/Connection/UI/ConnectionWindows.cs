namespace Emberholt.Game.Connection;

/// <summary>Adds the windows of the login and the lobby to the scene, one line each.</summary>
internal static class ConnectionWindows
{
    public static void Build(NetworkManagerMMO manager, GameSettings settings)
    {
        var scene = Scene.Current;
        var creation = UICharacterCreation.Build(manager);
        scene.Add(UILogin.Build(manager, settings).Object);
        scene.Add(creation.Object);
        scene.Add(UICharacterSelection.Build(manager, creation, UIConfirmation.singleton!).Object);
        scene.Add(UIPub.Build().Object);
        scene.Add(UIRateApp.Build(settings).Object);
        if (settings.Notifications is { } notifications)
        {
            scene.Add(new NotificationManager(notifications));
        }

        manager.uiPopup = UIPopup.singleton;
        manager.uiOutdatedVersion = OutdatedNotice.Add("Please update the game.");
        manager.uiOutdatedVersioniOS = OutdatedNotice.Add("Please update it in the App Store.");
    }
}
