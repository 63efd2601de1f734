namespace Emberholt.Game.World;

/// <summary>What the game server decides about the season.</summary>
public interface ISeasonRules
{
    /// <summary>The player asks for the reward of a rank and row, which may not exist or be theirs.</summary>
    void Collect(Player player, int rank, bool prenium);
}
