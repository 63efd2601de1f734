namespace Emberholt.Game.Players;

// The leaderboards, and what the game server's events ask about the levels of those online.
public partial class Player
{
    private const int StaffAdminLevel = 2;

    public static int NbPlayerMoreThanLevel(int level) => onlinePlayers.Values.Count(player => player.level > level);

    /// <summary>-1 with nobody online.</summary>
    public static int RandomPlayerLevelInGame() => RandomLevelAmong([.. onlinePlayers.Values]);

    /// <summary>-1 with nobody but staff in the village.</summary>
    public static int RandomPlayerLevelInVillage() =>
        RandomLevelAmong([.. onlinePlayers.Values.Where(player => player is { inVillage: true, m_AdminLevel: < StaffAdminLevel })]);

    [Command]
    public partial void CmdUpdateLeaderBoard();

    [Command]
    public partial void CmdUpdateLeaderBoardGuild();

    [Command]
    public partial void CmdUpdateLeaderBoardLevel();

    /// <summary>With neither flag, it is the PvP board.</summary>
    [OwnerCall]
    public partial void TargetUpdateLeaderBoard(ScoreLeaderBoard[] scoreLeaderBoards, bool forGuild, bool forLevel);

    private static int RandomLevelAmong(Player[] players) =>
        players.Length == 0 ? -1 : players[Dice.Below(0, players.Length)].level;

    private void OnCmdUpdateLeaderBoard() => GameServer.Rules<ILeaderboardRules>()?.SendPvpBoard(this);

    private void OnCmdUpdateLeaderBoardGuild() => GameServer.Rules<ILeaderboardRules>()?.SendGuildBoard(this);

    private void OnCmdUpdateLeaderBoardLevel() => GameServer.Rules<ILeaderboardRules>()?.SendLevelBoard(this);

    private void OnTargetUpdateLeaderBoard(ScoreLeaderBoard[] scoreLeaderBoards, bool forGuild, bool forLevel)
    {
        foreach (var board in Peer.Scene.FindAll<UILeaderboardPvp>())
        {
            if (board.forGuild ? forGuild : board.forLevel ? forLevel : !forGuild && !forLevel)
            {
                board.UpdateLeaderBoard(scoreLeaderBoards);
            }
        }
    }
}
