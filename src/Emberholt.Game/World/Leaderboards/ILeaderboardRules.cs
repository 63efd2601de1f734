namespace Emberholt.Game.World;

/// <summary>
/// The boards that the game server keeps. Each is sent best first, with <see cref="Player.TargetUpdateLeaderBoard"/>.
/// </summary>
public interface ILeaderboardRules
{
    void SendPvpBoard(Player player);

    void SendGuildBoard(Player player);

    void SendLevelBoard(Player player);
}
