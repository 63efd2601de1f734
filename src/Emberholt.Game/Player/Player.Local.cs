namespace Emberholt.Game.Players;

// The character that this client controls, and what hooks itself to it.
public partial class Player
{
    private static readonly PeerLocal<Player?> LocalPlayer = new();
    private static readonly PeerLocal<CameraMMO2D?> FollowCamera = new();

    /// <summary>Enabled only on the local player.</summary>
    public Camera? avatarCamera;

    /// <summary>The main camera, once the local player has started.</summary>
    public Camera? cam;

    /// <summary>The character that this client controls.</summary>
    public static Player? localPlayer
    {
        get => LocalPlayer.Value.OrNone();
        set => LocalPlayer.Value = value;
    }

    public static CameraMMO2D? cameraMMO2D
    {
        get => FollowCamera.Value.OrNone();
        set => FollowCamera.Value = value;
    }

    /// <summary>Tells the game server that the owner's client is ready for its calls.</summary>
    [Command]
    public partial void CmdPlayerInit();

    protected override void OnStartLocalPlayer()
    {
        localPlayer = this;
        cam = Camera.Main;
        CmdPlayerInit();
        FollowWithCameras();
        uiSoftPopup = Scene.Current.Find<UISoftPopup>();
        FindTerritoryPopup();
        LoadSkillbar();
        ShowAdvertisement();
        if (level <= 1 && quests.Count == 0)
        {
            ShowWelcome();
        }

        Utils.InvokeMany(typeof(Player), this, "OnStartLocalPlayer_");
    }

    private static void ShowAdvertisement()
    {
        if (Scene.Current.Find<UIPub>() is { m_Image.Sprite: not null } advertisement)
        {
            advertisement.Show();
        }
    }

    private static void ShowWelcome()
    {
        if (Scene.Current.FindObject(candidate => candidate.Name == "Welcome") is { Children: [var panel, ..] })
        {
            panel.Active = true;
        }
    }

    private void OnCmdPlayerInit() => GameServer.Rules<IPlayerRules>()?.Greet(this);

    private void FollowWithCameras()
    {
        cameraMMO2D = cam?.Get<CameraMMO2D>();
        cameraMMO2D?.target = Object;
        Scene.Current.FindObject(candidate => candidate.Tag == "MinimapCamera")?.Get<CopyPosition>()?.target = Object;
        avatarCamera?.Enabled = true;
    }

    private void StopLocalPlayer()
    {
        indicator?.Destroy();
        SaveSkillbar();
        localPlayer = null;
    }
}
