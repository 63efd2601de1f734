namespace Emberholt.Game.World;

/// <summary>What the game server decides about the daily reward.</summary>
public interface IDailyRules
{
    /// <summary>The player asks for the reward, whether it is due or not.</summary>
    void Claim(Player player);
}
