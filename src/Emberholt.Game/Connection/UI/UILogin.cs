namespace Emberholt.Game.Connection;

/// <summary>
/// The first screen: it fetches the server list, signs the player in and connects. It also plays the music.
/// </summary>
public sealed partial class UILogin : Component
{
    /// <summary>The preference behind <see cref="hasRateApp"/>.</summary>
    public const string RatedKey = "HasAlreadyRateEmh";

    private const string ConnectingText = "Connecting...";

    private static readonly PeerLocal<bool> HasRateApp = new();

    public required NetworkManagerMMO manager;
    public required NetworkAuthenticatorMMO auth;
    public required GameSettings settings;

    /// <summary>The title picture, with everything else on it.</summary>
    public required Widget panel;
    public required Widget mainCanvas;
    public required Widget serverPanel;
    public required Label statusText;
    public required Button loginButton;
    public required Button hostButton;
    public required Button dedicatedButton;
    public required Button cancelButton;
    public required Button quitButton;
    public required SoundSource audioSource;
    public required SoundClip audioLoadingPage;
    public required SoundClip audioIngame;

    /// <summary>The prompt to rate the game has been triggered on this device.</summary>
    public static ref bool hasRateApp => ref HasRateApp.Value;

    private PlatformKind Platform => Peer.Application.Platform;

    private bool OnPhone => Platform is PlatformKind.Android or PlatformKind.IPhone;

    protected override void OnCreate()
    {
        loginButton.Clicked.SetListener(LogIn);
        hostButton.Clicked.SetListener(() =>
        {
            // The key is sent once the host's own client has connected, when the server knows its name.
            if (manager.StartHost())
            {
                BindToken(GameServer.Rules<IConnectionRules>()?.ServerName ?? NetworkManagerMMO.LocalServerName);
            }
        });
        dedicatedButton.Clicked.SetListener(StartDedicatedServer);
        cancelButton.Clicked.SetListener(manager.StopClient);
        quitButton.Clicked.SetListener(NetworkManagerMMO.Quit);
        PrepareSignIn();
    }

    protected override void OnStart()
    {
        fetchingServer.Visible = true;
        mainCanvas.Visible = false;
        statusText.Text = "";
        hasRateApp |= Preferences.Current.GetInt(RatedKey) == 1;
        UISettings.Load();
        selectServerText.Text = Preferences.Current.GetString(LastServerKey, selectServerText.Text);
        serverPanel.Visible = !OnPhone;
        Run(GetRequest(settings.WebHost + ServerListDocument.Path));
        appleAuthManager = Platform == PlatformKind.IPhone ? settings.SignIn?.Apple : null;
    }

    protected override void OnFrame()
    {
        PlayMusic(Player.localPlayer is null ? audioLoadingPage : audioIngame);
        panel.Visible = manager.state is NetworkState.Offline or NetworkState.Handshake;
        if (panel.Visible)
        {
            ShowProgress();
            ShowServers();
        }

        appleAuthManager?.Pump();
    }

    protected override void OnDestroy() => StoreChosenServer();

    private void PlayMusic(SoundClip music)
    {
        if (audioSource.Clip != music)
        {
            audioSource.Clip = music;
            audioSource.Loop = true;
            audioSource.Play();
        }
    }

    private void ShowProgress()
    {
        var connecting = manager.IsConnecting();
        if (connecting)
        {
            statusText.Text = ConnectingText;
        }
        else if (manager.state == NetworkState.Handshake)
        {
            statusText.Text = "Handshake...";
        }
        else if (statusText.Text == ConnectingText)
        {
            // The attempt was given up, or the game that followed it has ended.
            statusText.Text = "";
        }

        var idle = !NetManager.IsNetworkActive;
        loginButton.Interactable = idle;
        hostButton.Interactable = dedicatedButton.Interactable = idle && Platform != PlatformKind.Web;
        cancelButton.Visible = connecting;
        statusText.Visible = statusText.Text != "";
    }

    /// <summary>Without a sign-in, a server is sent only its own key of the profile's token.</summary>
    private void BindToken(string serverName)
    {
        if (!OnPhone)
        {
            auth.loginTokenId = ServerKey.For(settings.Token, serverName);
        }
    }

    private void StartDedicatedServer()
    {
        if (manager.StartServer())
        {
            statusText.Text = "The server is running.";
        }
    }

    private void LogIn()
    {
        if (manager.serverList.Find(server => server.name == selectServerText.Text) is not { } chosen)
        {
            return;
        }

        Log.Info("Connect to server " + chosen.ip);
        manager.Address = chosen.ip;
        BindToken(chosen.KeyName);
        if (Platform == PlatformKind.IPhone)
        {
            OnLogIOS();
        }
        else
        {
            OnLogInGoogle();
        }
    }
}
