/*
 * Gives a character one gift per UTC day, chosen by the day's number. A claim stamps the player
 * with the network time of the coming midnight, and a repeating check resets that stamp to zero
 * once the time has passed. Zero therefore means that a gift may be claimed.
 */
namespace Emberholt.LocalServer.Shops;

/// <summary>One gift for each character and calendar day.</summary>
public sealed class DailyRules : IDailyRules
{
    private readonly Realm realm;

    public DailyRules(Realm realm)
    {
        this.realm = realm;
        realm.ServerStarted += () => realm.Every(1, 1, ReopenExpired);
    }

    public void Claim(Player player)
    {
        if (player.level < Player.DailyRewardLevel || player.nextTimeDailyReward != 0)
        {
            return;
        }

        var gifts = ContentLibrary.Current.Asset<DailyGifts>("Daily gifts").gifts;
        // The day number steps through the list: with 7 gifts, day 739000 gives index 3 and the
        // next day index 4.
        var gift = gifts[Today.Number % gifts.Length].ToSlot();
        if (Handover.TryGive(player, gift))
        {
            // Rounding up keeps the whole-second stamp from falling before midnight: 1000.2
            // becomes 1001.
            player.nextTimeDailyReward = (uint)Math.Ceiling(Today.End);
            player.experienceSeason += SeasonRules.PointsPerDailyReward;
            player.TargetDailyRewardLoot(gift.item.name, gift.amount);
            realm.Checkpoints.Request();
        }
    }

    private static void ReopenExpired()
    {
        foreach (var player in Player.onlinePlayers.Values)
        {
            if (NetTime.Now >= player.nextTimeDailyReward)
            {
                player.nextTimeDailyReward = 0;
            }
        }
    }
}
