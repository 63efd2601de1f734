/*
 * Derives the season level from experienceSeason and tells which rewards may be collected. A
 * request travels from CmdCollectSeasonLoot to OnCmdCollectSeasonLoot, which leaves the decision
 * to the server's ISeasonRules and does nothing if there are none.
 */
namespace Emberholt.Game.Players;

// The season's level and rewards.
public partial class Player
{
    public const int SeasonPointsPerLevel = 200;

    /// <summary>
    /// The fraction is cut off: 450 points give level 2, and SeasonExperiencePercent then gives 50
    /// / 200 = 0.25.
    /// </summary>
    public int SeasonLevel() => (int)((float)experienceSeason / SeasonPointsPerLevel);

    public float SeasonExperiencePercent() => (float)(experienceSeason % SeasonPointsPerLevel) / SeasonPointsPerLevel;

    public bool HasCollectedSeasonLoot(int rank, bool prenium)
    {
        foreach (var loot in seasonLoots)
        {
            if (loot.rank == rank && loot.prenium == prenium)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Does not look whether the track has such a reward; callers must check that themselves.
    /// </summary>
    public bool CanCollectSeasonLoot(int rank, bool prenium) =>
        SeasonLevel() >= rank && (!prenium || preniumSeason) && !HasCollectedSeasonLoot(rank, prenium);

    [Command]
    public partial void CmdCollectSeasonLoot(int rank, bool prenium);

    private void OnCmdCollectSeasonLoot(int rank, bool prenium) =>
        GameServer.Rules<ISeasonRules>()?.Collect(this, rank, prenium);
}
