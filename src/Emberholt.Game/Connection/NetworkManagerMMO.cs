namespace Emberholt.Game.Connection;

/// <summary>The one network manager: the connection's state, the lobby, and the way to the running events.</summary>
public partial class NetworkManagerMMO : NetManager
{
    private static readonly PeerLocal<FootballManager?> Football = new();
    private static readonly PeerLocal<CTFManager?> CaptureTheFlag = new();

    public float combatLogoutDelay = 5;

    public static NetworkManagerMMO singleton => Scene.Current.Find<NetworkManagerMMO>()!;

    public static FootballManager? footballManager
    {
        get => Football.Value.OrNone();
        set => Football.Value = value;
    }

    public static CTFManager? ctfManager
    {
        get => CaptureTheFlag.Value.OrNone();
        set => CaptureTheFlag.Value = value;
    }
}
