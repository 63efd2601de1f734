namespace Emberholt.Game.Connection;

/// <summary>The one network manager: the connection's state, the lobby, and the way to the running events.</summary>
public partial class NetworkManagerMMO : NetManager
{
    /// <summary>The server that a host runs for itself, as the local server lists itself too.</summary>
    public const string LocalServerName = "Local";

    /// <summary>On the server: the account of each connection that has logged in and has no player yet.</summary>
    public readonly Dictionary<NetConnection, string> lobby = [];

    public NetworkState state;
    public UIPopup? uiPopup;
    public SceneObject? uiOutdatedVersion;
    public SceneObject? uiOutdatedVersioniOS;
    public List<ServerInfo> serverList = [new() { name = LocalServerName, ip = "localhost" }];

    /// <summary>Seconds after a fight before a player may log out.</summary>
    public float combatLogoutDelay = 5;

    /// <summary>
    /// Seconds that the client waits for the server to answer a login or a lobby request. A link that has lost the
    /// question or its answer is as good as closed, and the player could otherwise only wait or quit.
    /// </summary>
    public float answerTimeout = 10;

    /// <summary>When, by the peer's clock, the client gives up on the answer that it waits for, if any.</summary>
    private double? answerDue;

    /// <summary>The current peer's manager.</summary>
    public static NetworkManagerMMO singleton =>
        Current as NetworkManagerMMO ?? throw new InvalidOperationException("The scene has no network manager.");

    public static void Quit() => AppHost.Current.Quit();

    /// <summary>True from the client's start until the lobby marks it ready.</summary>
    public bool IsConnecting() => NetClient.IsActive && !NetClient.IsReady;

    /// <summary>
    /// Sends a request that the server answers with a character list, an error or the player: a lobby request, or the
    /// choice of the character to play. Without an answer in time the client disconnects.
    /// </summary>
    public void Ask<T>(T request) where T : INetMessage
    {
        NetClient.Send(request);
        AwaitAnswer();
    }

    /// <summary>Waits for the answer to what was just sent, such as the login: a list, an error or the player.</summary>
    public void AwaitAnswer() => answerDue = Peer.Clock.Now + answerTimeout;

    /// <summary>Whether a request waits for its answer; a second one now would be answered as if the first had not been.</summary>
    public bool IsAwaitingAnswer => answerDue is not null;

    public void OnClientError(NetConnection connection, ErrorMsg message)
    {
        answerDue = null;
        Log.Info("OnClientError: " + message.text);
        if (message.text != ErrorMsg.OutdatedVersion)
        {
            uiPopup?.Show(message.text);
        }
        else
        {
            (Peer.Application.Platform == PlatformKind.IPhone ? uiOutdatedVersioniOS : uiOutdatedVersion)?.Active = true;
        }

        if (!message.causesDisconnect)
        {
            // The lobby would otherwise stay empty, with nothing to click but the window's close button.
            if (awaitingCharacter)
            {
                ReturnToLobby();
            }

            return;
        }

        connection.Disconnect();
        if (NetServer.IsActive)
        {
            StopHost();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        playerClasses = FindPlayerClasses();
    }

    protected override void OnStart() => Utils.InvokeMany(typeof(NetworkManagerMMO), this, "Start_");

    protected override void OnFrame()
    {
        if (NetClient.LocalPlayer is not null)
        {
            state = NetworkState.World;
            awaitingCharacter = false;
            answerDue = null;
        }
        else if (Peer.Clock.Now > answerDue && NetClient.IsActive)
        {
            Log.Warning($"The server has not answered for {answerTimeout} s.");
            StopClient();
        }
    }

    protected override void OnStartClient()
    {
        NetClient.Handle<ErrorMsg>(OnClientError, Admission.BeforeAuthentication);
        NetClient.Handle<CharactersAvailableMsg>(OnClientCharactersAvailable);
        NetClient.Handle<CharacterCreateFinishMsg>(OnCharacterCreateFinish);
        Utils.InvokeMany(typeof(NetworkManagerMMO), this, "OnStartClient_");
    }

    // Not the base step: only the lobby's start button makes the client ready.
    protected override void OnClientConnect(NetConnection connection) =>
        Utils.InvokeMany(typeof(NetworkManagerMMO), this, "OnClientConnect_", connection);

    protected override void OnClientDisconnect(NetConnection connection)
    {
        Log.Info("OnClientDisconnect");
        uiPopup?.Show("Disconnected.");
        ClearPreviews();
        state = NetworkState.Offline;
        awaitingCharacter = false;
        answerDue = null;
        Utils.InvokeMany(typeof(NetworkManagerMMO), this, "OnClientDisconnect_", connection);
    }

    protected override void OnQuit()
    {
        var wasConnected = NetClient.IsConnected;
        base.OnQuit();
        if (wasConnected)
        {
            Log.Info("OnApplicationQuit: stopped client");
        }
    }

    /// <summary>One game server of the login screen's list.</summary>
    public sealed class ServerInfo
    {
        public string name = "";

        /// <summary>"host" or "host:port".</summary>
        public string ip = "";

        /// <summary>
        /// The server's lasting name for keys, where the list gives one: servers that the list shows alike, such as
        /// every local one, must still not take each other's keys.
        /// </summary>
        public string id = "";

        /// <summary>What a desktop's key for this server is made with.</summary>
        public string KeyName => id != "" ? id : name;
    }
}
