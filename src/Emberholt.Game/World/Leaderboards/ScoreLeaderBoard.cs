namespace Emberholt.Game.World;

/// <summary>One line of a leaderboard: a player or guild and its score.</summary>
public record struct ScoreLeaderBoard
{
    public uint score;
    public string name;
}
