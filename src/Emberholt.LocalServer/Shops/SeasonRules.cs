namespace Emberholt.LocalServer.Shops;

/// <summary>One season that never ends: points for deeds, and each reward of the track once.</summary>
public sealed class SeasonRules(Realm realm) : ISeasonRules
{
    /// <summary>For each kill or quest that pays experience.</summary>
    public const int PointsPerDeed = 5;
    public const int PointsPerDailyReward = 100;

    public void Collect(Player player, int rank, bool prenium)
    {
        var reward = Array.Find(SeasonTrack.Current.rewards, entry => entry.rank == rank && entry.prenium == prenium).item;
        if (reward is not null && player.CanCollectSeasonLoot(rank, prenium)
            && Handover.TryGive(player, new ItemSlot(new Item(reward))))
        {
            player.seasonLoots.Add(new ItemSeasonSlot { rank = rank, prenium = prenium });
            player.Congratulate($"{reward.name} is yours");
            realm.Checkpoints.Request();
        }
    }
}
