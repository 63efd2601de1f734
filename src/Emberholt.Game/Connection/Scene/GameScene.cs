namespace Emberholt.Game.Connection;

/// <summary>
/// The one scene that holds login, lobby and world. Every peer builds it; a headless one has no camera or UI.
/// </summary>
public static class GameScene
{
    /// <summary>Fills the current peer's scene. Nothing connects or listens yet.</summary>
    public static NetworkManagerMMO Build(GameSettings settings)
    {
        var peer = Peer.Current;
        var map = peer.Content.Load<TileMap>(settings.Map);
        var manager = AddManager(settings);
        map.PlaceIn(peer);
        peer.Scene.Add(new NetStartPosition()).Position = map.Marker("start").Position;
        LobbyStage.Build(manager, map);
        if (!peer.Application.HasScreen)
        {
            return manager;
        }

        peer.Content.Template("Main camera").Instantiate(manager.selectionCameraLocation.Position);
        PlayerWindows.Build(settings);
        CombatWindows.Build();
        ItemWindows.Build();
        ShopWindows.Build(settings);
        SocialWindows.Build();
        WorldWindows.Build();
        ConnectionWindows.Build(manager, settings);
        return manager;
    }

    private static NetworkManagerMMO AddManager(GameSettings settings)
    {
        var root = ContentLibrary.Current.Template("Network manager").Instantiate();
        var authenticator = root.Require<NetworkAuthenticatorMMO>();
        authenticator.loginAccount = settings.Account;
        authenticator.loginTokenId = settings.Token;
        authenticator.manager.Transport = settings.Transport;
        return authenticator.manager;
    }
}
