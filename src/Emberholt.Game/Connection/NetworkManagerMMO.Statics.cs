/*
 * Holds the references through which other code reaches the scene's event managers, respawners and
 * promotion timer. The static ones are kept in PeerLocal values rather than plain static fields,
 * so each peer has its own.
 */
namespace Emberholt.Game.Connection;

// Where the scene's events and respawn points leave themselves to be found.
public partial class NetworkManagerMMO
{
    private static readonly PeerLocal<FootballManager?> Football = new();
    private static readonly PeerLocal<CTFManager?> CaptureTheFlag = new();
    private static readonly PeerLocal<VillageBonusManager?> VillageBonus = new();
    private static readonly PeerLocal<List<Respawner>> Respawners = new(_ => []);
    private static readonly PeerLocal<double> NextPromo = new();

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

    public static VillageBonusManager? villageBonusManager
    {
        get => VillageBonus.Value.OrNone();
        set => VillageBonus.Value = value;
    }

    /// <summary>
    /// The scene is searched on the first read and the array is kept, so an arena added later does
    /// not appear in it.
    /// </summary>
    public GuildArenaManager[] guildArenaManagers => field ??= [.. Scene.Current.FindAll<GuildArenaManager>()];

    /// <summary>
    /// Returns the peer's list itself, which starts empty, so a caller's additions and removals are
    /// seen by later readers.
    /// </summary>
    public static List<Respawner> respawnPositions => Respawners.Value;

    /// <summary>The promotion timer that came with the coin shop's list.</summary>
    public static double timerNextPromo
    {
        get => NextPromo.Value;
        set => NextPromo.Value = value;
    }
}
