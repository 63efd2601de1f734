/*
 * Requests the leaderboards and receives them. Each command asks ILeaderboardRules for one board,
 * and the answer arrives through TargetUpdateLeaderBoard, which fills the matching
 * UILeaderboardPvp windows. Without those rules the request ends there.
 */
namespace Emberholt.Game.Players;

// The leaderboards.
public partial class Player
{
    [Command]
    public partial void CmdUpdateLeaderBoard();

    [Command]
    public partial void CmdUpdateLeaderBoardGuild();

    [Command]
    public partial void CmdUpdateLeaderBoardLevel();

    /// <summary>With neither flag, it is the PvP board.</summary>
    [OwnerCall]
    public partial void TargetUpdateLeaderBoard(ScoreLeaderBoard[] scoreLeaderBoards, bool forGuild, bool forLevel);

    private void OnCmdUpdateLeaderBoard() => GameServer.Rules<ILeaderboardRules>()?.SendPvpBoard(this);

    private void OnCmdUpdateLeaderBoardGuild() => GameServer.Rules<ILeaderboardRules>()?.SendGuildBoard(this);

    private void OnCmdUpdateLeaderBoardLevel() => GameServer.Rules<ILeaderboardRules>()?.SendLevelBoard(this);

    private void OnTargetUpdateLeaderBoard(ScoreLeaderBoard[] scoreLeaderBoards, bool forGuild, bool forLevel)
    {
        foreach (var board in Peer.Scene.FindAll<UILeaderboardPvp>())
        {
            // The board's own flags decide which argument counts. With forGuild false and forLevel
            // true, the level board is updated and the guild and PvP boards are not.
            if (board.forGuild ? forGuild : board.forLevel ? forLevel : !forGuild && !forLevel)
            {
                board.UpdateLeaderBoard(scoreLeaderBoards);
            }
        }
    }
}
