namespace Emberholt.Game.Connection;

/// <summary>Adds the windows of the login and the lobby to the scene, one line each.</summary>
internal static class ConnectionWindows
{
    public static void Build(NetworkManagerMMO manager, GameSettings settings)
    {
        manager.uiPopup = UIPopup.singleton;
    }
}
