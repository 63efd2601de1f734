using Emberholt.LocalServer.Shops;

namespace Emberholt.LocalServer.Players;

/// <summary>What the local server decides about characters.</summary>
public sealed class PlayerRules(DayCycle day) : IPlayerRules
{
    public void Greet(Player player) => day.Introduce(player);

    public string Step(Player player) => PlayerStateMachine.Of(player).Step();

    /// <summary>The pool for skill upgrades grows by as much as was earned, and the deed counts for the season.</summary>
    public void OnExperienceEarned(Player player, long amount)
    {
        player.skillExperience += amount;
        player.experienceSeason += amount > 0 ? SeasonRules.PointsPerDeed : 0;
    }
}
