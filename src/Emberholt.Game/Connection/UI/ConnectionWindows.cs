/*
 * Builds the login and lobby windows and hands the manager the popup and the outdated-version
 * screens that it keeps.
 */
namespace Emberholt.Game.Connection;

/// <summary>Adds the windows of the login and the lobby to the scene.</summary>
internal static class ConnectionWindows
{
    public static void Build(NetworkManagerMMO manager, GameSettings settings)
    {
        // Built ahead of the selection, which needs it in order to open it and to step aside while
        // it shows.
        var creation = UICharacterCreation.Build(manager);
        Ui.Place(UILogin.Build(manager, settings));
        Ui.Place(creation);
        // The selection keeps the reference that it gets here, so UIConfirmation.singleton has to
        // be set before this runs.
        Ui.Place(UICharacterSelection.Build(manager, creation, UIConfirmation.singleton!));
        Ui.Place(UIPub.Build());
        Ui.Place(UIRateApp.Build(settings));
        if (settings.Notifications is { } notifications)
        {
            Scene.Current.Add(new NotificationManager(notifications));
        }

        manager.uiPopup = UIPopup.singleton;
        manager.uiOutdatedVersion = OutdatedNotice.Add("Please update the game.");
        manager.uiOutdatedVersioniOS = OutdatedNotice.Add("Please update it in the App Store.");
    }
}
