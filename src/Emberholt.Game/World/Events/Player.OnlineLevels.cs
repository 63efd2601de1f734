namespace Emberholt.Game.Players;

// What the game server's events ask about the levels of those online.
public partial class Player
{
    public static int NbPlayerMoreThanLevel(int level) => onlinePlayers.Values.Count(player => player.level > level);

    /// <summary>-1 with nobody online.</summary>
    public static int RandomPlayerLevelInGame() => RandomLevelAmong([.. onlinePlayers.Values]);

    /// <summary>-1 with nobody but senior staff in the village.</summary>
    public static int RandomPlayerLevelInVillage() =>
        RandomLevelAmong([.. onlinePlayers.Values.Where(player => player.inVillage && !player.IsSeniorStaff)]);

    private static int RandomLevelAmong(Player[] players) =>
        players.Length == 0 ? -1 : players[Dice.Below(0, players.Length)].level;
}
